using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class TankDriveTests : BattleTest
{
    private static TankEngineManager Tank => (TankEngineManager)Session.movingAirplane.rotor!;

    [Fact]
    public void Probe()
    {
        Begin();
        Do(() => { SmartFoxManager.tankIndex = 1; Session.airplayer.airplane.Position = Session.airplayer.getTankSpawnNearAirport(true); Session.InitTank(); });
        World.Until(() => See(() => Session.movingAirplane.movingCharacter is MovingCharacterTank), 10);
        for (int i = 0; i < 6; i++)
        {
            World.Advance(0.5);
            Console.WriteLine($"ctrl={See(() => Session.movingAirplane.movingCharacter?.GetType().Name)} rotor={See(() => Session.movingAirplane.rotor?.GetType().Name)}");
        }
        var start = See(() => Tank.Node.Position);
        Me.Hold(Key.W);
        for (int i = 0; i < 10; i++)
        {
            World.Advance(1);
            var (p, v, t) = See(() => (Tank.Node.Position, Tank.speed, Tank.targetTorque));
            Console.WriteLine($"t={i} pos={p} speed={v} torque={t} dist={Vector3.Distance(p, start)}");
        }
        Me.Release(Key.W);
        for (int i = 0; i < 5; i++)
        {
            World.Advance(1);
            Console.WriteLine($"stop t={i} pos={See(() => Tank.Node.Position)} speed={See(() => Tank.speed)}");
        }
    }
}
