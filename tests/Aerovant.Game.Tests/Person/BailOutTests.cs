using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class BailOutTests : BattleTest
{
    private static ParachuteMovement? PersonOf(int player) => SmartFoxManager.GetEngineById(player) as ParachuteMovement;

    [Fact]
    public void A_pilot_with_a_parachute_jumps_floats_down_lands_and_earns_the_safe_jump()
    {
        Begin();
        GiveParachute();
        int me = Me.PlayerId;
        Soar();
        int before = Points(World, Me);

        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true }), 5);
        Assert.False(World.Host.Get(() => PersonOf(me)!.isFPS));
        Me.Await(() => See(() => Session.hudManager.isParachuterView()), "the parachuter's view");
        // Under the canopy the look steers, and nothing walks.
        Assert.True(Me.Shows("Steer") && !Me.Shows("WASD"));

        World.Until(() => World.Host.Get(() => PersonOf(me)!.releaseParachute), 200);
        var (crashed, height) = World.Host.Get(() => (PersonOf(me)!.crashed, PersonOf(me)!.height));
        Assert.False(crashed);
        Assert.InRange(height, 0, 1);
        Assert.Equal(before + 50, Points(World, Me));
    }

    [Fact]
    public void A_pilot_without_a_tank_who_comes_down_in_the_sea_is_told_so_and_flies_on_in_a_new_airplane()
    {
        Begin();
        GiveParachute();
        int me = Me.PlayerId;
        World.Launch(me, Staging.Sky with { X = 2000, Y = 120 });
        World.Advance(1);

        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(me)?.releaseParachute ?? false), 200);
        AwaitText("You came down in the sea");
        Assert.False(Me.Shows("Buy a tank"));
        Me.Await(() => Me.IsFlying, "the new airplane");
    }

    [Fact]
    public void A_pilot_who_climbs_out_on_the_runway_walks_on_from_his_keys_alone()
    {
        Begin();
        int me = Me.PlayerId;
        World.Advance(2);
        Me.Await(() => Me.Offers("walkBt"), "the walk button");

        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(me) is { spawned: true, isFPS: true }), 10);
        Me.Await(() => See(() => Session.hudManager.isFPSView()), "the soldier's view");
        World.Advance(1);
        Assert.True(Me.Shows("WASD") && !Me.Shows("Steer"));
        var start = World.Host.Get(() => PersonOf(me)!.Node.Position);

        Me.Hold(Key.W);
        World.Advance(3);
        Me.Release(Key.W);
        World.Advance(1);

        var (end, grounded) = World.Host.Get(() => (PersonOf(me)!.Node.Position, PersonOf(me)!.Grounded));
        Assert.InRange(Vector3.Distance(start with { Y = 0 }, end with { Y = 0 }), 8, 14);
        Assert.True(grounded);
        Assert.Equal(end, See(() => PersonOf(me)!.Node.Position), new PositionComparer(0.3f));
    }

    private sealed class PositionComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        public int GetHashCode(Vector3 obj) => 0;
    }

    private void GiveParachute() =>
        Do(() => SmartFoxManager.pilots = [new pilotlist { id = 1, parachute = 1, weapon = 1, arm = 1 }]);
}
