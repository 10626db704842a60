/*
 * Follows the play buttons from the menus into the hangar, with and without an account. A player
 * without one is sent to choose between login and registration, and the choice of mission or
 * battle must outlive that detour. The end is judged by whether the session is a multiplayer one.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Where the play buttons lead a player who has no account yet, and one who has.</summary>
public sealed class PlayRoadTests : MenuTest
{
    [Fact]
    public void A_newcomer_who_registers_on_the_way_to_a_mission_flies_that_mission()
    {
        var player = Start();
        Open(player, "Menu");
        Click(player, "Missions", "Continue");
        AwaitPanel(player, "ChooseLoginOrRegister");

        player.Click("Register");
        FillIn(player, "Kite", "", "per ardua");
        player.Click("Register");

        // The hangar may greet the player with either button, so whichever comes first counts as
        // arrival.
        player.Await(() => player.Offers("Continue") || player.Offers("TutorialNext"), "the hangar");
        player.LeaveHangar();
        // Mission 1 was chosen before registering; a lost choice would show as another number or
        // as a multiplayer session.
        Assert.Equal((1, false), player.Peer.Get(() => (MyGameManager.Instance().mmanager.missionNumber, SmartFoxManager.IsMultiplayerAndConnected)));
    }

    [Fact]
    public void Play_on_the_battle_list_leads_into_a_room_the_first_time_too()
    {
        var player = Start();
        Register(player);
        // Makes sure that this really is the first time, as the name of the test promises.
        Assert.False(player.Peer.Get(() => Session.PracticeEntered));

        player.Click("JoinWars");

        player.Await(() => player.Offers("Continue") || player.Offers("TutorialNext"), "the hangar");
        Assert.True(player.Peer.Get(() => SmartFoxManager.IsMultiplayerAndConnected));
    }

    [Fact]
    public void Play_on_the_battle_list_before_registering_leads_into_a_room_once_registered()
    {
        var player = Start();
        AwaitPanel(player, "ServersScreen");
        player.Click("JoinWars");
        AwaitPanel(player, "ChooseLoginOrRegister");

        player.Click("Register");
        FillIn(player, "Kite", "", "per ardua");
        player.Click("Register");

        // Nobody presses play again after registering, so the wish to join a battle must have been
        // kept.
        player.Await(() => player.Offers("Continue") || player.Offers("TutorialNext"), "the hangar");
        Assert.True(player.Peer.Get(() => SmartFoxManager.IsMultiplayerAndConnected));
    }
}
