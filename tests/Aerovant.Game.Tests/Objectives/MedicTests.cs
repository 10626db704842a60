/*
 * Plays rounds in which one pilot of team A is the medic, who must reach medicBase and then
 * medicFinalBase on foot. AwaitMedic finds him and waits until his soldier has spawned; StandAt
 * then has the host set him down at a base, and needs that wait to have happened. The tests
 * compare the host's round state with each player's minimap marks and chat, and send RPC_MedicSafe
 * by hand to see that a claim alone decides nothing.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class MedicTests : ObjectiveTest
{
    [Fact]
    public void The_medic_walks_from_base_to_base_and_a_team_mates_word_for_him_counts_for_nothing()
    {
        using Round round = Play(GameTypeEnum.SafeMedic);
        GameWorld world = round.World;
        (int medic, GameClient medicsGame) = AwaitMedic(round);
        // Any other pilot of team A will do; First throws if the medic is alone on his side.
        GameClient mate = round.TeamA.First(pilot => pilot.PlayerId != medic);

        // Both kinds of claim are sent, for the first base and for the last, while the medic
        // himself has not moved.
        mate.Peer.Run(() => RoomNetwork.Current!.RPC_MedicSafe(finalBase: false));
        mate.Peer.Run(() => RoomNetwork.Current!.RPC_MedicSafe(finalBase: true));
        world.Advance(2);
        // tent1visible stays true until the medic has reached the first base, so it shows that the
        // false claim for that base was dropped too.
        Assert.Equal((true, false), world.Host.Get(() => (RoomNetwork.Current!.tent1visible, RoomNetwork.Current.gameoverTime)));
        Assert.Equal(["medicBase"], MarkedOnMap(medicsGame));
        Assert.Equal(["medicBase"], MarkedOnMap(mate));
        // The hunters' maps must give away nothing, while both pilots of team A see the next stop.
        Assert.All(round.TeamB, hunter => Assert.Empty(MarkedOnMap(hunter)));

        StandAt(world, medic, "medicBase");
        Assert.Equal(["medicFinalBase"], MarkedOnMap(medicsGame));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.tent1visible));
        Assert.True(medicsGame.Shows("Well done! Now on to the next base"));
        // Base is looked up inside each pilot's peer, so every player's own copy of the base has
        // to be captured.
        Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => Base("medicBase").captured)));
        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));

        HasJumpedSafely(medicsGame);
        StandAt(world, medic, "medicFinalBase");
        AssertWinners(round, round.TeamA);
        Assert.Equal(1, Counted(medicsGame, "medicsafe"));
    }

    [Fact]
    public void A_medic_who_says_he_is_safe_far_from_the_final_base_wins_nothing()
    {
        using Round round = Play(GameTypeEnum.SafeMedic);
        GameWorld world = round.World;
        GameClient medicsGame = AwaitMedic(round).Game;
        // This time the claim comes from the medic's own peer, so only his distance from the base
        // can speak against it.
        medicsGame.Peer.Run(() => RoomNetwork.Current!.RPC_MedicSafe(finalBase: true));
        world.Advance(2);

        Assert.False(world.Host.Get(() => RoomNetwork.Current!.gameoverTime));
        Assert.All(round.TeamB, pilot => Assert.DoesNotContain("You lose", pilot.Chat));
    }

    [Fact]
    public void A_medic_who_never_arrives_and_never_falls_leaves_a_draw()
    {
        using Round round = Play(GameTypeEnum.SafeMedic);
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    [Fact]
    public void The_medic_on_foot_has_a_man_for_his_own_dot_on_the_minimap_and_it_walks_with_him()
    {
        using Round round = Play(GameTypeEnum.SafeMedic);
        GameClient medic = AwaitMedic(round).Game;
        // Lets the soldier settle, so that the first reading of the dot is not taken while he is
        // still coming to rest.
        round.World.Advance(2);
        (bool Flies, bool Walks, Vector3 At) OwnDot() => medic.Peer.Get(() =>
        {
            Node dot = MyGameManager.Instance().getSetScreen()!.movingAirplane.dotInMap;
            return (dot.FindChild(MovingAirplane.OwnDotInAirplane)!.ActiveSelf, dot.FindChild(MovingAirplane.OwnDotOnGround)!.ActiveSelf,
                dot.LocalPosition);
        });
        var before = OwnDot();

        medic.Hold(Key.W);
        round.World.Advance(4);
        medic.Release(Key.W);

        var after = OwnDot();
        Assert.Equal((false, true), (after.Flies, after.Walks));
        // The distance is measured in the dot's local position on the map, not in metres walked,
        // which is why so small a threshold is enough after 4 seconds of walking.
        Assert.True(Vector3.Distance(before.At, after.At) > 0.1f, $"the dot stayed at {after.At}");
    }

    /// <summary>The medic, once he is on the ground, and the game that he plays.</summary>
    private static (int Medic, GameClient Game) AwaitMedic(Round round)
    {
        GameWorld world = round.World;
        int medic = world.Host.Get(() => RoomNetwork.Current!.medicu);
        // The pattern fails for null as well as for an airplane, so the wait goes on until the
        // soldier exists and has spawned, for 15 seconds at most.
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(medic) is ParachuteMovement { spawned: true }), 15);
        // Single also checks that the medic belongs to team A, and throws if he does not.
        return (medic, round.TeamA.Single(pilot => pilot.PlayerId == medic));
    }

    /// <summary>
    /// Must run inside a peer's Run or Get, as it reads that peer's game manager. Inactive bases
    /// are searched too, and Single throws unless exactly one has the name.
    /// </summary>
    private static MedicBaseScript Base(string name) =>
        MyGameManager.Instance().baseSceneManager!.medicBaseHolder!.GetAllInChildren<MedicBaseScript>(includeInactive: true).Single(each => each.Node.Name == name);

    /// <summary>The bases that a player's minimap marks as the medic's next stop.</summary>
    private static string[] MarkedOnMap(GameClient pilot) => pilot.Peer.Get(() =>
        MyGameManager.Instance().baseSceneManager!.medicBaseHolder!.GetAllInChildren<MedicBaseScript>(includeInactive: true)
            .Where(each => each.icon.Exists()).Select(each => each.Node.Name).ToArray());

    /// <summary>Puts the medic down at a base, as the host would move him.</summary>
    private static void StandAt(GameWorld world, int medic, string name)
    {
        world.Host.Run(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(medic)!;
            // The cast throws if the medic is not on foot. He is set down 0.2 above the base's
            // position and keeps the way he was facing.
            person.kcc.SetPositionAndRotation(Base(name).Node.Position + Vector3.Up * 0.2f, person.Node.Rotation);
        });
        world.Advance(2);
    }
}
