using System.Reflection;

namespace Aerovant.Game.Tests;

/// <summary>A cheat's copy of the tank's controller: it sends whatever records it is given, tick after tick.</summary>
internal sealed class ForgedDriver(MovingAirplane hub, TankEngineManager tank, Func<int, NetworkTankInput> forge)
    : MovingCharacterGround(hub, tank)
{
    private int tick;

    /// <summary>Puts the forger in the place of the hub's own controller, as a changed copy of the game would.</summary>
    public static void Take(MovingAirplane hub, TankEngineManager tank, Func<int, NetworkTankInput> forge)
    {
        var forger = hub.Node.Add(new ForgedDriver(hub, tank, forge));
        typeof(MovingAirplane).GetProperty(nameof(MovingAirplane.movingCharacter))!.GetSetMethod(nonPublic: true)!
            .Invoke(hub, [forger]);
    }

    public override void ReadInput(TickInput input) => input.Set(forge(tick++));

    public override void InitializeCharacter()
    {
    }

    public override void ForceDeath()
    {
    }

    public override void ForceCrash()
    {
    }

    public override bool isAirplaneGrounded() => true;
}
