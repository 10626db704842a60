/*
 * Checks what the game modes set up in a room and how three of their special rules play out. The
 * mode table is run on one single-player peer: SetUp starts a mode in the current room, and
 * Describe turns that room into a line of text to compare. The tests with pilots start a GameWorld
 * in a given mode and rely on the order in which the pilots are added, because that order decides
 * who gets which role.
 */
using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

public class ModeRuleTests : MatchTest
{
    /// <summary>
    /// Each row pairs the mode asked for with the line Describe must give. A mode with two roles
    /// reads differently for the two sides: asking for ProtectZep gives BringDownZep to team A and
    /// ProtectZep to team B, with eight hangars on the friendly side and none on the other.
    /// </summary>
    private static readonly (GameTypeEnum Asked, string Room)[] Rooms =
    [
        (Unknown, "BombHangar/BombHangar 4800 s 13:00 8+8 ground"),
        (BombHangarDesert, "BombHangarDesert/BombHangarDesert 4800 s 13:00 8+8 ground desert"),
        (AllvsAll, "AllvsAll/AllvsAll 4800 s 11:00 0+0 ground carriers"),
        (AllvsAllDesert, "AllvsAllDesert/AllvsAllDesert 4800 s 11:00 0+0 ground desert"),
        (TeamAerovant, "TeamAerovant/TeamAerovant 700 s 13:00 0+0 ground carriers"),
        (ProtectZep, "BringDownZep/ProtectZep 750 s 14:00 8+0"),
        (CaptureCarriers, "CaptureCarriers/CaptureCarriers 4800 s 14:00 0+0 ground carriers"),
        (BombCarriers, "BombCarriers/BombCarriers 4800 s 13:00 0+0 ground carriers"),
        (CaptureFlag, "CaptureFlag/CaptureFlag 4800 s 15:00 0+0 ground"),
        (BringDownBomber, "ProtectBomber/BringDownBomber 1200 s 14:00 0+8"),
        (BringDownTrain, "ProtectTrain/BringDownTrain 660 s 14:00 0+0"),
        (ProtectBomberFast, "ProtectBomberFast/BringDownBomberFast 420 s 14:00 0+8"),
        (SafeMedic, "SafeMedic/SafeMedic 4800 s 13:00 0+0 ground"),
        (BombSubmarine, "BombSubmarine/BombSubmarine 4800 s 11:00 0+0 ground"),
        (CaptureEnvelope, "CaptureEnvelope/CaptureEnvelope 4800 s 15:00 0+0 ground"),
        (CaptureEnvelopeDesert, "CaptureEnvelopeDesert/CaptureEnvelopeDesert 4800 s 15:00 8+8 ground desert"),
        (Balloon, "Balloon/Balloon 4800 s 13:00 0+0 ground"),
        (AtomicBomb, "AtomicBomb/AtomicBomb 4800 s 13:00 8+8 ground"),
        (Domination, "Domination/Domination 300 s 13:00 0+0 ground"),
    ];

    [Fact]
    public void Each_mode_has_its_sides_its_clock_its_hour_its_hangars_and_its_map()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            _ = new WorldStage();
            MySpawner.Instance.ConnectSinglePlayer();
        });
        peer.Until(() => RoomNetwork.Current is not null);
        // Before a mode is chosen the room has no ground war and starts at 11:00. Asking for
        // Unknown outright is another matter: the first row of the table shows that it becomes
        // BombHangar at 13:00.
        Assert.Equal("Unknown/Unknown 4800 s 11:00 8+8", peer.Get(() => Describe(RoomNetwork.Current!)));

        // The rows run in table order in the same room, so a setting left over from one mode, such
        // as carriers, would show up in the next row.
        Assert.Equal(Rooms.Select(each => each.Room), Rooms.Select(each => SetUp(peer, each.Asked)));
    }

    [Theory]
    [InlineData(5, 9, 100)]
    [InlineData(20, 19, 94)]
    [InlineData(20, 14, 61)]
    [InlineData(20, 5, 31)]
    public void A_victim_of_a_lower_rank_is_worth_less(int shooterRank, int victimRank, int points) =>
        Assert.Equal(points, ExtensionAerovantCorvane.PointsForRanks(shooterRank, victimRank));

    [Fact]
    public void The_first_of_team_a_is_the_medic_and_his_death_hands_the_round_to_the_others()
    {
        // The medic is the first pilot of team A, so Ada has to be added before Max.
        using var world = new GameWorld(SafeMedic);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        Assert.Equal(ada.PlayerId, max.Peer.Get(() => RoomNetwork.Current!.medicu));

        ada.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.ForceDeath());
        world.Advance(5);

        Assert.Contains("You lose", ada.Chat);
        Assert.Contains("You win!", max.Chat);
    }

    [Fact]
    public void A_fast_raid_gives_one_heavy_bomber_a_gunner_from_its_side_and_rocket_fighters_to_stop_it()
    {
        using var world = new GameWorld(BringDownBomberFast);
        int[] pilots = [world.AddPilot("Ada").PlayerId, world.AddPilot("Max").PlayerId, world.AddPilot("Eve").PlayerId];

        // An engine that is not an airplane yields (0, 0) and fails the comparison. Ada's airplane
        // must carry 18 bombs and Max's none.
        Assert.Equal(
            [(61, 18), (60, 0)],
            pilots[..2].Select(id => world.Host.Get(() => SmartFoxManager.GetEngineById(id) is PropellerManager airplane
                ? (airplane.avionid, (int)airplane.numberOfBombs)
                : default)));

        // The bomber's side has another pilot, who climbs out of his airplane and into one of its turrets.
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(pilots[2]) is ParachuteMovement { lockToPlace: true } gunner
            && gunner.carrierParented / NetworkAirplane.SeatsPerVehicle == pilots[0]), withinSeconds: 20);
    }

    [Fact]
    public void When_the_heavy_bombers_pilot_leaves_the_fast_raid_the_next_pilot_of_his_side_flies_it()
    {
        using var world = new GameWorld(BringDownBomberFast);
        GameClient ada = world.AddPilot("Ada");
        world.AddPilot("Max");
        ada.Disconnect();
        world.Advance(3);

        int eve = world.AddPilot("Eve").PlayerId;
        Assert.Equal(SmartFoxManager.BOMBER_LANCASTER_AVION_ID, world.Host.Get(() => (SmartFoxManager.GetEngineById(eve) as PropellerManager)?.avionid));
    }

    private static string SetUp(Peer peer, GameTypeEnum mode) => peer.Get(() =>
    {
        RoomNetwork room = RoomNetwork.Current!;
        (MySpawner.Instance.ismultiplayer, room.landscape) = (true, TerrainTypeLandscape.Default);
        // The landscape has just been put back to Default, so "desert" in the result comes from
        // this mode and not from the row before it.
        room.CreateNewGame(mode, enforceWW1: true);
        return Describe(room);
    });

    /// <summary>
    /// The hour is the last five characters of the date's text, and the hangar counts are the
    /// entries that are true, friendly side first.
    /// </summary>
    private static string Describe(RoomNetwork room) =>
        $"{MySpawner.Instance.FigureMyGameType(Teams.A)}/{MySpawner.Instance.FigureMyGameType(Teams.B)} "
        + $"{room.gameTime.TargetSeconds} s {room.gameDate.ToString()[^5..]} "
        + $"{room.hangarFriend.Count(stands => stands)}+{room.hangarEnemy.Count(stands => stands)}"
        + (room.tankEnabled ? " ground" : "") + (room.carrierBegins ? " carriers" : "")
        + (room.landscape == TerrainTypeLandscape.Desert ? " desert" : "");
}
