using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class CarrierTakeOffTests : BattleTest
{
    /// <summary>
    /// A pilot who starts on a deck and opens the throttle hands-off leaves over the bow, clear of the island, also when his
    /// run is a few degrees off the deck's line, as a newcomer's is.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 3)]
    [InlineData(false, -3)]
    public void A_take_off_from_a_deck_clears_the_island(bool right, float drift)
    {
        Begin(GameTypeEnum.AllvsAll);
        World.SetClock(525, 1200);
        World.Advance(1);
        int pilot = Me.PlayerId;
        CarrierMultiplayerMove Carrier() => right ? MySpawner.Instance.carriers!.rightCarrier : MySpawner.Instance.carriers!.leftCarrier;
        World.Host.Run(() =>
        {
            var start = Carrier().spawnPosition;
            var airplane = Staging.AirplaneOf(pilot);
            airplane.mrb.Teleport(start.Position, Quaternion.Euler(360 - 15.75f, start.EulerAngles.Y + drift, 0));
            airplane.getRigidbody().Velocity = airplane.getRigidbody().AngularVelocity = Vector3.Zero;
        });
        World.Advance(0.5);
        Do(() => Hud.speedArrow.Value = 1);

        World.Advance(15);
        var (crashed, along) = See(() =>
        {
            var airplane = Staging.AirplaneOf(pilot);
            return (airplane.crashed, Carrier().Node.InverseTransformPoint(airplane.Node.Position).Z);
        });
        Assert.False(crashed);
        Assert.True(along > 150, $"only {along} m along the deck");
    }
}
