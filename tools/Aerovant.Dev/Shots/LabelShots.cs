/*
 * Photographs the name over another player at 5, 20, 50 and 100 metres, above a person and above a
 * tank. Each still gets a new world with two pilots, waits until walking is offered, and then sets
 * one of them down at the wanted distance along the line of sight. For a person the other player
 * is moved; for a tank the pilot in the window is moved, and the tank stays where it is.
 */
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The names over other players, near and far: the rule that sizes them by distance, as the window shows it.</summary>
internal static class LabelShots
{
    private static readonly float[] Distances = [5, 20, 50, 100];

    [Shots]
    internal static void NameLabels(Studio studio)
    {
        // Two states by four distances give eight stills.
        foreach (bool onFoot in new[] { true, false })
        {
            foreach (float metres in Distances)
                NameAt(studio, metres, onFoot);
        }
    }

    [Shots]
    internal static void NameLabelsOverTanks(Studio studio)
    {
        foreach (float metres in Distances)
        {
            using var world = new GameWorld(GameTypeEnum.TeamAerovant);
            GameClient rival = GroundVehicleShots.AskForGroundVehicle(world, 1, inWindow: false);
            GameClient me = world.AddPilot("Kestrel", inWindow: true);
            world.Advance(6);
            // J is tapped only once the walk button is on offer, as the pilot can't leave the
            // airplane before.
            me.Await(() => me.Offers("walkBt"), "the walk button");
            me.Tap(Key.J);
            world.Advance(4);

            // Read on the rival's own client and then used on the window's, since each peer has a
            // game manager of its own.
            Vector3 tank = rival.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!.Node.Position);
            me.Peer.Run(() =>
            {
                var screen = MyGameManager.Instance().getSetScreen()!;
                // Height is taken out before normalizing, so that a view tilted up or down does
                // not shorten the distance over the ground.
                var facing = (screen.Node.Forward with { Y = 0 }).Normalized;
                // Stepping back along the view leaves the tank ahead: with the tank at Z 100, a
                // view along +Z and 20 metres, the pilot stands at Z 80.
                screen.InitFPS(tank - facing * metres, false);
            });
            world.Advance(5);
            studio.Snap($"label-tank-{metres:000}m-on-foot");
        }
    }

    /// <summary>The other player stands so many metres ahead of the one in the window, who is on foot or in his airplane.</summary>
    private static void NameAt(Studio studio, float metres, bool onFoot)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Merlin", inWindow: true), rival = world.AddPilot("Falke");
        world.Advance(6);
        me.Await(() => me.Offers("walkBt"), "the walk button");
        if (onFoot)
            me.Tap(Key.J);
        world.Advance(4);

        // Here the point lies in front of the window's pilot, and the rival is sent to it on his
        // own client.
        Vector3 ahead = me.Peer.Get(() =>
        {
            var screen = MyGameManager.Instance().getSetScreen()!;
            var person = screen.movingAirplane.rotor!.Node.Position;
            var facing = (screen.Node.Forward with { Y = 0 }).Normalized;
            return person + facing * metres;
        });
        rival.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitFPS(ahead, false));
        world.Advance(5);
        studio.Snap($"label-person-{metres:000}m-{(onFoot ? "on-foot" : "seated")}");
    }
}
