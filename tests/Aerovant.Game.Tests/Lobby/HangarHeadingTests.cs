using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The hangar's heading: the item's name, and under it what the room's mode asks of the player's side.</summary>
public sealed class HangarHeadingTests() : MenuTest(new ServiceSettings { Modes = [(int)GameTypeEnum.SafeMedic] })
{
    [Fact]
    public void In_the_medic_room_the_mode_line_stands_under_the_name_and_not_on_its_line()
    {
        var folder = ProfileFolder;
        var player = World.Launch("Kite", () =>
        {
            Profile.Open(folder);
            MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
        });
        AwaitPanel(player, "ServersScreen");
        player.Register();
        Click(player, "Play", "JoinWars");
        player.Await(() => player.Offers("TutorialNext"), "the hangar");

        Assert.True(player.Shows("Airco DH2 \nGet the medic to safety"), "The name and the mode line share a line.");

        // The first tip of a beginner's hangar stands clear of the heading and its mode line, on a wide window and a square one.
        foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
        {
            player.Peer.Run(() => Screen.Resize(width, height));
            World.Advance(0.1);
            var (tip, heading) = player.Peer.Get(() =>
                (AreaOf(GuiProbe.All<Widget>().First(widget => widget.Node.Name == "Page")), AreaOf(Heading())));
            Assert.False(tip.Overlaps(heading), $"At {width} x {height} the tip {tip} covers the heading {heading}.");
        }
    }

    /// <summary>The plate of the item's name and the mode line.</summary>
    private static Widget Heading() => Scenes.FindComponent<AirplaneSelectionMenu>()!.title.Node.Parent!.Require<Widget>();

    /// <summary>Where a shown panel lies in the screen's space.</summary>
    private static Rect AreaOf(Widget panel)
    {
        var corner = panel.Centre - panel.Size / 2;
        return Rect.FromMinMax(corner, corner + panel.Size);
    }
}
