using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>How a player at a desk looks round on any ride: by dragging the mouse, with the buttons of the screen free between.</summary>
internal static class LookDrag
{
    /// <summary>
    /// The pointer on its way across the view turns nothing; dragged there with the left button it turns the look, and is
    /// held only while the button is down; and then the menu button takes a click.
    /// </summary>
    public static void TurnsAndLeavesTheMenuButtonFree(GameWorld world, GameClient player, Func<float> yaw)
    {
        var centre = player.Peer.Get(() => Screen.Size / 2);
        float before = player.Peer.Get(yaw);
        for (int frame = 0; frame < 20; frame++)
            player.Peer.Run(() => InputFeed.MoveMouse(centre + new Vector2(frame * 10, 0)));
        world.Advance(0.5);
        Assert.Equal(before, player.Peer.Get(yaw), 0.01f);
        Assert.Equal(CursorMode.Free, player.Peer.Get(() => Input.Cursor));

        player.Peer.Run(() => InputFeed.MoveMouse(centre));
        player.Peer.Run(() => InputFeed.Button(MouseButton.Left, down: true));
        world.Advance(0.1);
        for (int frame = 0; frame < 20; frame++)
        {
            player.Peer.Run(() => InputFeed.MoveMouse(centre, new Vector2(20, 0)));
            world.Advance(0.02);
        }

        Assert.Equal(CursorMode.Captured, player.Peer.Get(() => Input.Cursor));
        player.Peer.Run(() => InputFeed.Button(MouseButton.Left, down: false));
        world.Advance(0.5);
        Assert.True(Math.Abs(Maths.DeltaAngle(before, player.Peer.Get(yaw))) > 5, "The drag turns the look.");
        Assert.Equal(CursorMode.Free, player.Peer.Get(() => Input.Cursor));

        player.Click("menuBt");
        Assert.True(player.Offers("Resume"), "The round's table is open.");
    }
}
