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
    }
}
