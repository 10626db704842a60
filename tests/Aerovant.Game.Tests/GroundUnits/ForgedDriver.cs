namespace Aerovant.Game.Tests;

/// <summary>A cheat's copy of a ground vehicle's controller: it sends whatever records it is given, tick after tick.</summary>
internal sealed class ForgedDriver<TRecord>(MovingAirplane hub, TankEngineManager vehicle, Func<int, TRecord> forge)
    : MovingCharacterGround(hub, vehicle)
    where TRecord : unmanaged
{
    private int tick;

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

internal static class ForgedDriver
{
    /// <summary>Puts a forger in the place of the hub's own controller, as a changed copy of the game would.</summary>
    public static void Take<TRecord>(MovingAirplane hub, TankEngineManager vehicle, Func<int, TRecord> forge)
        where TRecord : unmanaged
    {
        var forger = hub.Node.Add(new ForgedDriver<TRecord>(hub, vehicle, forge));
        typeof(MovingAirplane).GetProperty(nameof(MovingAirplane.movingCharacter))!.GetSetMethod(nonPublic: true)!
            .Invoke(hub, [forger]);
    }
}
