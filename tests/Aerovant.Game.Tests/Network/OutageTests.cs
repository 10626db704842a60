/*
 * Breaks the links between players, host and service one at a time, and checks what the players
 * are told and what they keep. A frozen peer stands for a dead game or host, an unplugged port for
 * a lost link, and a killed or stopped service for an outage. The tests then move the world's
 * clock past the point where the other side must notice, read the screens, and fetch careers to
 * see that scores and purchases survived. Several go on to join a new room, which shows that the
 * player is not stuck in the old one.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class OutageTests : MatchTest
{
    /// <summary>
    /// How long a silent peer is put up with before it is given up. Tests that wait for the end of
    /// it allow at least a second more.
    /// </summary>
    private const double SilenceLimitSeconds = 30;
    private const string Unreachable = "We couldn't reach the server";

    [Fact]
    public void When_the_host_dies_its_players_are_told_keep_their_scores_and_can_fly_in_a_new_room()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll, LinkQuality.Poor);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), eve = world.AddClient("Eve");
        eve.Register();
        eve.JoinRoom();
        Hit(world, ada, max, DeadlyPower);
        // Gives the score time to leave the host, which is frozen next and can report nothing
        // after that.
        world.Advance(1);

        // Kept in a variable because world.Host gives another peer once a new room has begun, as
        // the NotSame check below relies on.
        Peer deadHost = world.Host;
        deadHost.IsFrozen = true;
        world.Advance(3);
        Assert.True(ada.Shows("Connection interrupted"));
        world.Advance(SilenceLimitSeconds);
        // By now 33 seconds have passed since the freeze, so the first warning must have given way
        // to the final message.
        Assert.All([ada, max], pilot => Assert.True(pilot.Shows("Connection lost") && !pilot.Shows("interrupted")));

        // Eve was still in the hangar.
        while (eve.Offers("TutorialNext"))
            eve.Click("TutorialNext");
        eve.Click("Continue");
        eve.Await(() => eve.Shows("The connection to the room was lost"), "the bad news");
        world.Advance(3);
        eve.Click("AlertOk");
        eve.Await(() => eve.Offers("Play"), "the server list");

        ada.LeaveBattle();
        // The var pattern matches whatever it is given, so it merely names the fetched career and
        // lets one fetch serve both values. The points are 50 for the kill and 14 for the hit that
        // made it.
        Assert.Equal((1, 50 + 14), ada.FetchCareer() is var career ? (career.kills, career.points) : default);
        ada.JoinRoom();
        ada.LeaveHangar();
        Assert.NotSame(deadHost, world.Host);
        Assert.Equal(["Ada"], Roster(world.Host));
    }

    [Fact]
    public void A_host_whose_service_has_died_ends_within_half_a_minute_and_the_next_service_seats_its_player_anew()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada");
        Peer orphan = world.Host;

        world.KillService();
        // Nobody freezes this host by hand: it has to end by itself once the service has been
        // silent for the limit.
        world.Until(() => orphan.IsFrozen, withinSeconds: SilenceLimitSeconds + 1);
        ada.Await(() => ada.Shows("Connection lost"), "the bad news");

        world.RestartService();
        ada.LeaveBattle();
        ada.JoinRoom();
        ada.LeaveHangar();
        Assert.NotSame(orphan, world.Host);
    }

    /// <summary>
    /// The service goes away under a pilot in flight and under one in the room's hangar, who has a question of the hangar's
    /// up at that moment. The one in flight reads it on the notice line and flies on; the other reads it once the question
    /// is answered.
    /// </summary>
    [Fact]
    public void When_the_service_goes_away_a_pilot_is_told_in_flight_and_in_the_hangar_and_a_message_up_then_does_not_hide_it()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), eve = world.AddClient("Eve");
        eve.Register();
        eve.JoinRoom();
        while (eve.Offers("TutorialNext"))
            eve.Click("TutorialNext");
        eve.Click("Upgrade fuel");
        eve.Await(() => eve.Offers("AlertCancel"), "the question");

        world.KillService();
        ada.Await(() => ada.Shows(Unreachable), "the news in flight");
        Assert.True(ada.IsFlying);
        // The news must not come as a popup, which would get in the way of a pilot in flight.
        Assert.False(ada.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.displayMenu.isAnythingPopup()));
        world.Advance(2);
        // The question about the fuel is still up, so the news has to wait behind it and appear
        // once the question is cancelled.
        Assert.False(eve.Shows(Unreachable));

        eve.Click("AlertCancel");
        eve.Await(() => eve.Shows(Unreachable), "the news in the hangar");
        eve.Click("AlertOk");
        world.Advance(2);
        // The service is still down here, yet a message that has been acknowledged must not come
        // back.
        Assert.False(eve.Shows(Unreachable));
        world.RestartService();
    }

    [Fact]
    public void A_player_whose_game_dies_is_cleared_away_and_the_round_goes_on()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar, LinkQuality.Poor);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        BombHangar(world, max, "hf2");
        // Read while he is still seated, because the checks below look for his objects after the
        // room has dropped him.
        int gone = max.PlayerId;

        max.Peer.IsFrozen = true;
        world.Advance(SilenceLimitSeconds + 1);
        Assert.Contains("Max left", ada.Chat);
        // Neither the host nor the remaining player may keep an object that is still under his
        // control.
        Assert.All([world.Host, ada.Peer], peer =>
            Assert.False(peer.Get(() => MySpawner.Instance.Runner!.Objects.Any(each => each.InputAuthority.Value == gone))));
        Assert.True(ada.IsFlying);

        // A game that only hung learns that the room has given it up.
        max.Peer.IsFrozen = false;
        max.Await(() => max.Shows("Connection lost"), "the bad news");
        max.LeaveBattle();
        // The hangar he bombed before his game froze still counts, with its 175 points.
        Assert.Equal((1, 175), max.FetchCareer() is var career ? (career.hangars, career.points) : default);
    }

    [Fact]
    public void Ten_seconds_without_a_link_cost_a_low_flier_his_airplane_but_not_his_seat_his_chat_or_his_points()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar, LinkQuality.Poor);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        ada.Peer.Run(() => ScriptedPilot.TakeControls(pilot => pilot.FlyTo(new Vector3(-3600, 400, 3000))));
        world.Advance(30);

        // From here until the link is restored, ten seconds pass: half a second inside BombHangar
        // and 9.5 after the chat line. That is well under the silence limit, so Ada keeps her
        // seat.
        world.Group.Network.Unplugged.Add(world.Group.PortOf(ada.Peer));
        BombHangar(world, ada, "he5");
        max.Say("are you there");
        world.Advance(9.5);
        Assert.True(ada.Shows("Connection interrupted"));
        Assert.False(max.Shows("Connection interrupted"));

        world.Group.Network.Unplugged.Clear();
        world.Advance(3);
        Assert.False(ada.Shows("Connection interrupted"));

        // The host flies no airplane without its pilot's controls.
        ada.Peer.Run(() => ScriptedPilot.TakeControls(_ => { }).StandDown());
        // Her airplane was lost while nobody steered it, so she needs a new one before the host's
        // view of her place can be compared with her own.
        ada.Retry();
        Assert.InRange(Vector3.Distance(PlaceOf(ada, world.Host), PlaceOf(ada, ada.Peer)), 0, 2);
        // What was sent during the break arrives after it in both directions: Max's chat line
        // reaches Ada, and her hangar reaches Max.
        Assert.Contains("Max>are you there", ada.Chat);
        Assert.Contains("Hangar bombed by Ada", max.Chat);
        Assert.Equal((1, 175, 1), ada.FetchCareer() is var career ? (career.hangars, career.points, career.deads) : default);
    }

    [Fact]
    public void When_the_service_dies_in_a_purchase_the_buyer_is_told_keeps_what_he_had_and_his_hangar_catches_up()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddClient("Ada");
        ada.Register();
        ada.JoinRoom();
        while (ada.Offers("TutorialNext"))
            ada.Click("TutorialNext");
        (int Fuel, int Savings) Hangar() =>
            ada.Peer.Get(() => (SmartFoxManager.findAirplaneIndex(0).fuel, SmartFoxManager.Instance.savings));

        BuyMoreFuel(world, ada);
        // A copy of both values as they stood after a purchase that went through, against which
        // the failed one is measured.
        var acknowledged = Hangar();
        Assert.Equal(2, acknowledged.Fuel);

        world.StopService();
        ada.Await(() => ada.Shows(Unreachable), "the news that the service has gone");
        ada.Click("AlertOk");
        BuyMoreFuel(world, ada);
        ada.Await(() => ada.Shows("The server did not answer"), "the bad news");
        world.Advance(2);
        ada.Click("AlertOk");
        // A purchase without an answer must change neither the fuel nor the savings shown.
        Assert.Equal(acknowledged, Hangar());

        // The worse case: the purchase is made, but its answer never reaches the hangar.
        world.RestartService();
        // The purchase goes straight to the adapter with a callback that drops the answer, so the
        // hangar has to learn of the new level, 3, by some other way.
        ada.Peer.Run(() => NetworkAdapter.Instance.BuyAirplaneCharacteristic(0, "fuel", _ => { }, Log.Fault));
        ada.Await(() => Hangar().Fuel == 3, "her hangar to catch up");
        Assert.Equal(ada.FetchCareer().savings, Hangar().Savings);
        Assert.True(Hangar().Savings < acknowledged.Savings);

        // Her room has gone with the old service.
        ada.Click("Back");
        ada.Click("JoinWars");
        ada.Await(() => ada.Offers("Continue"), "the hangar");
        ada.LeaveHangar();
    }

    /// <summary>
    /// The first click brings up the question and the second confirms it. The pause after each
    /// gives the hangar time to react before the next step.
    /// </summary>
    private static void BuyMoreFuel(GameWorld world, GameClient buyer)
    {
        foreach (string control in new[] { "Upgrade fuel", "AlertOk" })
        {
            buyer.Click(control);
            world.Advance(1.1);
        }
    }

    /// <summary>
    /// Gives the place of a player's airplane as one peer has it, so that two peers can be
    /// compared. It throws if that peer has no engine for the player.
    /// </summary>
    private static Vector3 PlaceOf(GameClient player, Peer seenBy)
    {
        int id = player.PlayerId;
        return seenBy.Get(() => SmartFoxManager.GetEngineById(id)!.Node.Position);
    }
}
