using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>
/// A ride that the host refuses gives the player back the controls of what he is in, with the game's words for why where
/// it has them, and he may ask again.
/// </summary>
public sealed class RefusedRideTests
{
    private const string Refused = "refused a spawn request";
    private const double HoldingsAskedAgainSeconds = 6;

    private static MovingCharacter? Controller => Session.movingAirplane.movingCharacter.OrNull();

    private static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant, false, "Buy a tank in the hangar first.")]
    [InlineData(GameTypeEnum.BringDownZep, true, null)]
    public void A_soldier_refused_the_tank_that_he_chose_is_told_why_where_the_game_can_say_walks_on_and_may_ask_again(
        GameTypeEnum mode, bool owns, string? told)
    {
        using var world = new GameWorld(mode);
        GameClient me = world.AddPilot("Albert");
        world.Advance(ImmunitySeconds);
        if (owns)
            world.Give(me, GameWorld.GroundVehicles, Tanks.MarkIV);
        StandUp(world, me);

        // His game believes that he may have the Mark IV here, as its choice of "Tank" does.
        AskForTank(me);
        world.Until(() => world.Host.Log.Any(line => line.Contains(Refused, StringComparison.Ordinal)), withinSeconds: 10);
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterFPS { HasVehicle: true, Spawning: false }), "his controls back");
        string shown = me.Peer.Get(() => Session.movingAirplane.warnings.text.Text);
        if (told is not null)
            Assert.Equal(told, shown);
        else
            Assert.DoesNotContain("Buy a tank", shown, StringComparison.Ordinal);
        Assert.True(WalksOn(world, me), "he walks on");

        if (mode == GameTypeEnum.BringDownZep)
            return;
        // He buys one, and the host asks the service again a while after it last asked.
        world.Give(me, GameWorld.GroundVehicles, Tanks.MarkIV);
        world.Advance(HoldingsAskedAgainSeconds);
        AskForTank(me);
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterTank { HasVehicle: true }), "the tank that he bought");
    }

    [Fact]
    public void A_soldier_whose_tank_the_service_was_too_slow_to_weigh_walks_on_and_gets_it_when_he_asks_again()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddPilot("Albert");
        world.Advance(ImmunitySeconds);
        world.Give(me, GameWorld.GroundVehicles, Tanks.MarkIV);
        StandUp(world, me);
        using var slow = SlowService.Before(world, world.Host, "/v1/user/hangar");

        AskForTank(me);
        world.Until(() => slow.Held == 1, withinSeconds: 10);
        world.Advance(31);
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterFPS { Spawning: false }), "his controls back");
        Assert.True(WalksOn(world, me), "he walks on");

        slow.Answer();
        AskForTank(me);
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterTank { HasVehicle: true }), "his tank");
    }

    [Fact]
    public void A_pilot_whose_first_airplane_the_service_was_too_slow_to_weigh_is_asked_again_and_flies_on_his_retry()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient me = world.AddClient("Albert");
        me.Register();
        me.JoinRoom();
        using var slow = SlowService.Before(world, world.Host, "/v1/user/hangar");

        // As he leaves the hangar the host asks the service what he owns, and waits on the answer with his airplane.
        me.AskForAirplane();
        world.Until(() => slow.Held >= 1, withinSeconds: 10);
        world.Advance(31);
        me.Await(() => me.Shows("How do you want to go on?"), "the question");

        slow.Answer();
        me.Retry();
    }

    /// <summary>
    /// He climbs out of his airplane where it stands, as "Walk" has him do, and steps back from it, or he would climb back
    /// in once it is solid to him again.
    /// </summary>
    private static void StandUp(GameWorld world, GameClient me)
    {
        me.Peer.Run(() => Session.InitFPS(Vector3.Zero, false));
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterFPS { HasVehicle: true, Spawning: false }), "his feet");
        Assert.True(WalksOn(world, me), "he steps back from his airplane");
        Assert.True(WalksOn(world, me), "he steps back from his airplane");
    }

    private static void AskForTank(GameClient me) => me.Peer.Run(() =>
    {
        SmartFoxManager.tankIndex = Tanks.MarkIV;
        Session.InitTank();
    });

    /// <summary>
    /// Whether the host sees his soldier walk a few metres back, away from the airplane that he stepped out of: he would
    /// climb back in if he walked into it.
    /// </summary>
    private static bool WalksOn(GameWorld world, GameClient me)
    {
        int id = me.PlayerId;
        Vector3 Where() => world.Host.Get(() => SmartFoxManager.GetEngineById(id)!.Node.Position);
        Vector3 before = Where();
        me.Hold(Key.S);
        world.Advance(2);
        me.Release(Key.S);
        return Vector3.Distance(before, Where()) > 1;
    }
}
