/*
 * Tests the rules of conduct in a room: who may be hurt, what friendly fire and repeated kills
 * cost, who may command or kick, and who reads which chat line. Pilots act either through helpers
 * and screens, as honest players do, or by calls made straight from their own peer, as an altered
 * game could. The outcome is read mainly from the host's records, with the other pilots' screens
 * and chat as a second witness. Because calls and kicks take time to arrive, checks follow an
 * Advance, and those that expect nothing to happen need that wait most.
 */
using System.Text;
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>
/// The order in which pilots are added matters throughout: the first gets account 1, which the
/// tests with an administrator rely on, and in the team mode the first and third share a side
/// against the second.
/// </summary>
public class ConductTests : MatchTest
{
    [Theory]
    [InlineData(GameTypeEnum.AllvsAll, true)]
    [InlineData(GameTypeEnum.BombHangar, false)]
    public void A_newcomer_is_immune_and_a_parked_airplane_is_fair_game_only_in_an_air_battle(GameTypeEnum mode, bool isHurt)
    {
        using var world = new GameWorld(mode);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        (int victim, float full) = (max.PlayerId, HitPoints(world.Host, max));

        // Immunity is tried in two ways, by the helper and by a call from Ada's own game, and
        // neither may cost a hit point on the host.
        Hit(world, ada, max);
        ada.Peer.Run(() => SmartFoxManager.GetEngineById(victim)!.gotHit(SmartFoxManager.PlayerId, 1, "chasis"));
        Assert.Equal(full, HitPoints(world.Host, max));
        Assert.Contains("Max has only just arrived", ada.Chat);

        world.Advance(ImmunitySeconds);
        Hit(world, ada, max, part: "strings");
        Hit(world, ada, max, part: "wingLeft");
        // Two hits are sent, but together they cost one hit point and bring 14 points; the chat
        // names the wing. The hit points come from Max's own peer, so this also shows that the
        // damage reached him.
        Assert.Equal(isHurt ? (full - 1, 14) : (full, 0), (HitPoints(max.Peer, max), Points(world, ada)));
        Assert.Equal(isHurt, ada.Chat.Contains("You hit Max in the wing", StringComparison.Ordinal));
    }

    [Fact]
    public void Friendly_fire_costs_points_and_the_third_team_kill_throws_the_traitor_out()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), eve = world.AddPilot("Eve");
        world.Advance(ImmunitySeconds);
        float full = HitPoints(world.Host, eve);

        Hit(world, ada, eve);
        // The victim does lose a hit point: friendly fire is punished, not ignored.
        Assert.Equal((full - 1, -10), (HitPoints(world.Host, eve), Points(world, ada)));
        Assert.True(ada.Shows("Friendly fire costs you $10 a hit"));

        // Two kills with a respawn each lead up to the third, which is a bare hit because the
        // killer is gone after it. The kill count must stay at zero, as kills of one's own side
        // earn no credit.
        KillAndRespawn(world, ada, eve);
        KillAndRespawn(world, ada, eve);
        Assert.Equal(0, Read(world.Host, ada, record => record.Kills));
        Hit(world, ada, eve, DeadlyPower);

        Assert.False(ada.IsConnected);
        Assert.Equal(["Max", "Eve"], Roster(world.Host));
        Assert.True(max.Shows("Spawn killer Ada taken down"));
    }

    [Fact]
    public void Killing_the_same_pilot_three_times_in_forty_seconds_costs_the_killer_his_airplane()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAllDesert);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);

        // The three kills must fall within the time that the rule allows, so any wait added
        // between them may stop it from applying.
        KillAndRespawn(world, ada, max);
        KillAndRespawn(world, ada, max);
        // Still without a loss after two kills, so the one counted below can be laid to the third.
        Assert.Equal(0, Read(world.Host, ada, record => record.Deads));
        Hit(world, ada, max, DeadlyPower);

        Assert.Equal(1, Read(world.Host, ada, record => record.Deads));
        Assert.True(max.Shows("Spawn killer Ada taken down"));
        Assert.Contains("update realpoints to remote:-400", world.Host.Log);
    }

    [Fact]
    public void Only_his_own_second_bomb_on_his_own_hangars_gets_a_player_kicked()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");

        // Each pilot first hits one hangar of his own side. If the offences were counted for the
        // room and not for each player, Max's first would be the second and get him kicked.
        BombHangar(world, ada, "hf0");
        Assert.True(ada.Shows("You lose $800"));
        BombHangar(world, max, "he0");
        // A kicked player stays on the roster for a while after the message. The wait gives a
        // wrong kick time to show, as it gives the right one below time to finish.
        world.Advance(6);
        Assert.Equal(["Ada", "Max"], Roster(world.Host));

        BombHangar(world, max, "he1");
        Assert.True(max.Shows("Traitor"));
        world.Advance(6);
        Assert.Equal(["Ada"], Roster(world.Host));
    }

    [Fact]
    public void Chat_reaches_the_room_or_the_team_and_commands_obey_administrators_alone()
    {
        using var world = new GameWorld(new ServiceSettings { Modes = [(int)GameTypeEnum.TeamAerovant], Administrators = [1] });
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), eve = world.AddPilot("Eve");

        max.Say("tally ho");
        // The button switches Eve from the room to her team. A line to the room carries ** before
        // the name and one to the team does not, so the two kinds can be told apart in the chat.
        eve.Click("globalChatBt");
        eve.Say("on your left");
        Assert.All([ada, max, eve], reader => Assert.Contains("**Max>tally ho", reader.Chat));
        Assert.Contains("Eve>on your left", ada.Chat);
        Assert.DoesNotContain("on your left", max.Chat);

        max.Say("/weather snow");
        max.Say("/kick Ada");
        max.Say("/room");
        // Read before Ada gives the same order, so the snow found afterwards can only be hers.
        Assert.NotEqual(WeatherType.Snow, world.Host.Get(() => SmartFoxManager.weather));

        ada.Say("/weather snow");
        ada.Say("/info eve");
        Assert.Equal(WeatherType.Snow, max.Peer.Get(() => SmartFoxManager.weather));
        Assert.Contains("Eve id:3", ada.Chat);
        Assert.All([max, eve], reader => Assert.DoesNotContain(" uid:", reader.Chat));

        // Neither command nor name depends on case: KICK and max still find Max. The rest of the
        // line, "mind your language", becomes the reason he is shown.
        ada.Say("/KICK max mind your language");
        Assert.True(max.Shows("Max kicked reason:\nmind your language"));
        world.Advance(6);
        Assert.Equal(["Ada", "Eve"], Roster(world.Host));
    }

    [Fact]
    public void A_team_line_travels_only_to_the_senders_side_and_one_forged_on_the_way_reaches_nobody()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), eve = world.AddPilot("Eve");
        // The rest relies on this seating: Eve's line must have one reader on her side and one
        // opponent who is to get nothing.
        Assert.Equal(Read(world.Host, ada, record => record.Team), Read(world.Host, eve, record => record.Team));
        Assert.NotEqual(Read(world.Host, ada, record => record.Team), Read(world.Host, max, record => record.Team));
        Dictionary<int, List<byte[]>> arrivals = [];
        // Collects datagrams by the port they are sent to. A port without a list gives null and is
        // passed over, so traffic to Eve is not kept.
        world.Group.Network.Sending += (_, to, bytes) => arrivals.GetValueOrDefault(to)?.Add(bytes);
        foreach (Peer peer in (Peer[])[ada.Peer, max.Peer, world.Host])
            arrivals[world.Group.PortOf(peer)] = [];

        eve.Click("globalChatBt");
        eve.Say("flank them at dawn");
        Assert.All([ada, eve], reader => Assert.Contains("Eve>flank them at dawn", reader.Chat));
        Assert.DoesNotContain("flank", max.Chat);
        // The chat shows what a game displays, the datagrams what reached it at all. Max's game
        // must not even receive the line, since it could read what it does not show. Of this line,
        // the words flank, them and dawn are searched for; "at" is too short.
        Assert.True(Overheard(arrivals[world.Group.PortOf(ada.Peer)], "flank them at dawn"));
        Assert.False(Overheard(arrivals[world.Group.PortOf(max.Peer)], "flank them at dawn"));

        // The longest line that a game sends: three languages filling a call to the last byte.
        string[] longest = [new('a', 300), new('b', 100), new('c', 60)];
        eve.Peer.Run(() => RoomNetwork.Current!.RPC_TeamMessage(["en", "de", "fr"], longest));
        world.Advance(0.5);
        // All 300 letters must arrive uncut, and the text picked for Ada is the one paired with
        // "en".
        Assert.Contains($"Eve>{longest[0]}", ada.Chat);

        // Max's game makes the host's own call, as if the host passed Ada a line of Eve's, and a line whose languages and
        // texts do not pair up.
        (int adaId, int eveId) = (ada.PlayerId, eve.PlayerId);
        max.Peer.Run(() =>
        {
            RoomNetwork room = RoomNetwork.Current!;
            Cheat.AsHost(() => room.RPC_TeamLine(new PlayerId(adaId), new PlayerId(eveId), ["en"], ["retreat behind the river"]));
            room.RPC_TeamMessage(["en", "de"], ["retreat behind the river"]);
        });
        world.Advance(1);
        // Shows that Max's calls did reach the host. Without it, the silence checked below could
        // just as well come from calls that were never sent.
        Assert.True(Overheard(arrivals[world.Group.PortOf(world.Host)], "retreat behind the river"));
        Assert.All([ada, max, eve], reader => Assert.DoesNotContain("retreat", reader.Chat));
        Assert.False(Overheard(arrivals[world.Group.PortOf(ada.Peer)], "retreat behind the river"));
    }

    [Fact]
    public void A_player_who_kicks_himself_leaves_without_his_words_shown_to_the_room_as_a_moderators()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal");
        int id = mal.PlayerId;

        // Two wordings are tried, one with a leading colon and one without; the first is looked
        // for in Ada's chat, the second on her screen.
        mal.Peer.Run(() =>
        {
            RoomNetwork.Current!.RPC_Kick(id, ":Ada cheats, report her");
            RoomNetwork.Current!.RPC_Kick(id, "Ada is banned");
        });
        world.Advance(1);
        Assert.DoesNotContain("Ada cheats", ada.Chat);
        Assert.False(ada.Shows("Ada is banned"));

        // The kick itself still works: a player may remove himself, but his words go no further.
        world.Advance(6);
        Assert.Equal(["Ada"], Roster(world.Host));
    }

    [Fact]
    public void A_second_login_into_the_same_room_throws_both_out()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), twin = world.AddClient("Twin");
        (int account, string password, int room) = ada.Peer.Get(() =>
            (SmartFoxManager.Instance.userId, SmartFoxManager.Instance.password, SmartFoxManager.idonlinegame));

        // The twin never registers. It takes over Ada's account, password and room number and
        // connects directly, which makes it a second login of the same player in the same room.
        twin.Peer.Run(() =>
        {
            (SmartFoxManager.Instance.userId, SmartFoxManager.Instance.password) = (account, password);
            SmartFoxManager.idonlinegame = room;
            SmartFoxManager.Instance.connectMe();
        });
        ada.Await(() => ada.Shows("You were already logged in."), "the kick");
        world.Advance(6);

        Assert.Equal(["Max"], Roster(world.Host));
        // Max stays connected, so the penalty falls on the shared account and not on the room.
        Assert.Equal((false, false, true), (ada.IsConnected, twin.IsConnected, max.IsConnected));
    }

    [Fact]
    public void A_forged_identity_rank_of_administrator_kill_kick_or_despawn_changes_nothing()
    {
        // Account 1 is Ada's and the administrator's, so a host that believed Mal's claim to be 1
        // would also give him her powers. He is not in the room yet, which lets the handlers below
        // be in place before he joins.
        using var world = new GameWorld(new ServiceSettings { Modes = [(int)GameTypeEnum.AllvsAll], Administrators = [1] });
        GameClient ada = world.AddPilot("Ada"), mal = world.AddClient("Mal");
        mal.Register();

        // Between the login and the join record, his game claims to be Ada's, a general of the other side in a squadron, and rich.
        mal.Peer.Run(() => MySpawner.OnConnection += _ =>
        {
            (SmartFoxManager.Instance.userId, SmartFoxManager.Instance.gamePlayer, SmartFoxManager.Instance.Admin) = (1, "Ada", true);
            (SmartFoxManager.rank, SmartFoxManager.Instance.mySquadTag, SmartFoxManager.Instance.ClanId) = (16, "ACES", 7);
            SmartFoxManager.Instance.savings = 99_999;
            (SmartFoxManager.Instance.CurrentPoints, SmartFoxManager.Instance.RequiredPoints) = (5, 1_000_000);
            SmartFoxManager.requestTeam = SmartFoxManager.requestTeam == Teams.A ? Teams.B : Teams.A;
        });
        mal.Peer.Run(() => MySpawner.OnPlayerJoin += id =>
        {
            // Once his own player is in, the account number goes back to 2, his real one, so the
            // false one is in use just while he joins.
            if (id == SmartFoxManager.PlayerId)
                SmartFoxManager.Instance.userId = 2;
        });
        mal.JoinRoom();

        // Still in the hangar, before the host has asked the service again: a report of him now builds on what he really has.
        Assert.Equal(new ServiceSettings().StartingSavings, Read(world.Host, mal, record => record.Savings));
        // These are the host's own figures for a new pilot, not the 5 and 1,000,000 that his game
        // filled in.
        Assert.Equal((0, 500), Read(world.Host, mal, record => (record.CurrentPoints, record.RequiredPoints)));
        mal.LeaveHangar();
        world.Advance(ImmunitySeconds);
        Assert.Equal((2, "Mal", false), Read(world.Host, mal, record => (record.UserId, record.Name, record.Admin)));
        // With Ada seated first, the second pilot belongs on the other side, and his altered team
        // request must not change that.
        byte seated = Read(world.Host, ada, record => record.Team) == Teams.A ? Teams.B : Teams.A;
        Assert.Equal((1, "", -1, seated), Read(world.Host, mal, record => (record.Rank, record.Tag, record.ClanId, record.Team)));

        int victim = ada.PlayerId;
        // Each call attempts something that is not his to do, and most have a matching check after
        // the wait: the kills in Deads and Kills, the envelope in envu, the end of the round in
        // gameoverTime, the achievement in the key ac99. The last call names the room's own prefab
        // as the airplane; if it were obeyed, a second RoomNetwork would exist.
        mal.Peer.Run(() =>
        {
            (RoomNetwork room, UserData me) = (RoomNetwork.Current!, SmartFoxManager.MySelf!);
            me.Admin = true;
            SmartFoxManager.GetUserById(victim)!.RPC_IGotKilledBy(me.PlayerId, false, false, HitType.Plane);
            Cheat.AsHost(() => me.RPC_IGotKilledBy(victim, false, false, HitType.Plane));
            room.RPC_Kick(victim, "Goodbye");
            room.RPC_Cmd("KICK Ada Goodbye");
            room.RPC_SpawnKiller(new PlayerId(victim));
            room.RPC_Despawn(SmartFoxManager.GetEngineById(victim)!.NetObject);
            room.RPC_Despawn(room.NetObject);
            room.RPC_BombHangar(true, 8, 1);
            room.RPC_EnvelopePickup(victim);
            room.RPC_MedicSafe(finalBase: true);
            room.RPC_NotifyAchievement(new PlayerId(victim), 99, "Fooled", "", true);
            room.RPC_PublicMessage(["de", "en"], ["eins"]);
            room.RPC_SpawnAirplane(
                pos: default, rot: default, avion: 0, avionname: "preRoomNetwork", isOculus: false, displayScreenJoystick: false,
                maxturningangle: 0, pilot: 0, paintid: 0, spawntype: SpawnType.Init, team: Teams.A, maxBombs: 0, initBombs: 0,
                bombs: 0, initFires: 0, fires: 0, fuel: 0, maxspeed: 0, initHit: 1, hit: 1, maneuver: 0, addpower: 0,
                fuelconsumption: 0, gravity: 0, maxfuel: 0);
        });
        world.Advance(6);

        Assert.Equal(["Ada", "Mal"], Roster(world.Host));
        Assert.Equal((0, 0), (Read(world.Host, ada, record => record.Deads), Read(world.Host, mal, record => record.Kills)));
        Assert.Equal(0, Read(world.Host, ada, record => record.Kills));
        Assert.True(HitPoints(ada.Peer, ada) > 0);
        Assert.Equal(0, Points(world, ada));
        Assert.Equal((PlayerIds.Nobody, false), world.Host.Get(() => (RoomNetwork.Current!.envu, RoomNetwork.Current.gameoverTime)));
        Assert.False(ada.Peer.Get(() => MyPlayerPrefs.HasKey("ac99")));
        // One covers both directions: none would mean that his despawn of the room was obeyed, two
        // that his spawn was.
        Assert.Equal(1, world.Host.Get(() => Scenes.FindComponents<RoomNetwork>().Length));
    }

    [Fact]
    public void A_pilot_starts_at_his_own_sides_field_whatever_his_request_says()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        byte side = Read(world.Host, mal, record => record.Team);
        int id = mal.PlayerId;

        // His game asks to start among the other side, in the other pilot's gunsight.
        mal.Peer.Run(() => SmartFoxManager.requestTeam = side == Teams.A ? Teams.B : Teams.A);
        world.DiveIntoTheGround(id);
        mal.Retry();
        world.Advance(ImmunitySeconds);

        // Taken from the host, whose choice decides where he starts. The names of the fields are
        // given from the view of team A, so for team B the enemy airport is its own.
        int field = world.Host.Get(() => ((PropellerManager)SmartFoxManager.GetEngineById(id)!).currentSpawnPoint);
        Assert.Equal(side == Teams.B ? ShowHideAirplane.SpawnEnemyAirport : ShowHideAirplane.SpawnFriendAirport, field);
        Assert.Equal(side, Read(world.Host, mal, record => record.Team));
    }

    [Fact]
    public void A_pilots_game_that_takes_down_its_own_record_leaves_the_host_with_what_the_round_counted()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        world.DiveIntoTheGround(mal.PlayerId);
        // The loss must be on the host's record before the despawn is asked for. Otherwise the 1
        // found at the end might be a late count on a fresh record.
        world.Until(() => Read(world.Host, mal, record => record.Deads) == 1);

        // Rid of his record, his game would be free to ask for a new one that has never fallen.
        mal.Peer.Run(() => RoomNetwork.Current!.RPC_Despawn(SmartFoxManager.MySelf!.NetObject));
        world.Advance(3);

        Assert.Equal(["Ada", "Mal"], Roster(world.Host));
        Assert.Equal(1, Read(world.Host, mal, record => record.Deads));
    }

    /// <summary>
    /// Whether any of the datagrams holds a longer word of the line. A call may be cut between two datagrams, but not at
    /// every word, and a short word could be found by chance among other bytes.
    /// </summary>
    private static bool Overheard(List<byte[]> datagrams, string line) => line.Split(' ').Where(word => word.Length >= 4).Any(
        word => datagrams.Any(datagram => datagram.AsSpan().IndexOf(Encoding.UTF8.GetBytes(word)) >= 0));
}
