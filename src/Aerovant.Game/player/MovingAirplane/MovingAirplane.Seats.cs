namespace Aerovant.Game;

// Riding in a gun seat: the hub hangs on the seat that turns, so that the camera turns with the gun.
public sealed partial class MovingAirplane
{
    /// <summary>The seat that the hub hangs on while the player sits at a gun on somebody's vehicle.</summary>
    public Node? cachedSeatAtEngine { get; private set; }

    /// <summary>
    /// The vehicle whose gun the player mans. It is never hidden as out of sight: the hub and the camera hang on it, and would
    /// stop with it.
    /// </summary>
    private EngineManager? SeatedIn => (rotor as ParachuteMovement)?.lockedEngine;

    public void UpdateCachedSeatTo(Node? seat) => cachedSeatAtEngine = seat;

    /// <summary>The seat's rounds counter stands in for the vehicle's.</summary>
    public void TakeFireTextOf(TargetHudManager hud) => fireText = hud.fireText;

    /// <summary>On his feet again the person's own counters and stick are the ones that his shots and steps change.</summary>
    public void TakeCountersOf(PersonHudManager hud) => (leftJoystick, fireText, bombText) = (hud.leftJoystick, hud.fireText, hud.bombText);

    public void ReleaseFromSeat()
    {
        Log.Warning($"releasing from seat, was at:{Node}");
        cachedSeatAtEngine = null;
        StandOnVehicle();
        Log.Warning($"released from seat, now at:{Node}");
    }

    /// <summary>True while the hub rides on a vehicle's seat, which then carries it.</summary>
    private bool RideInSeat()
    {
        if (rotor is not ParachuteMovement { lockedEngine: not null, lockedTo: { } seat } gunner || gunner.exitingSeat)
        {
            cachedSeatAtEngine = null;
            return false;
        }

        cachedSeatAtEngine = cachedSeatAtEngine.OrNull() ?? (seat.bodyRotation.Exists() ? gunner.Node : seat.pivot);
        if (Node.Parent != cachedSeatAtEngine)
        {
            Log.Warning($"hub parented to seat:{cachedSeatAtEngine} of:{gunner.lockedEngine.Node.Name}");
            Node.SetParent(cachedSeatAtEngine);
            Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }

        return true;
    }

    private void StandOnVehicle()
    {
        var battleRoot = MyGameManager.Instance().realBaseGame;
        if (Node.Parent != battleRoot)
            Node.SetParent(battleRoot);
        if (sc.currentPlane.OrNull() is { } vehicle)
            Node.SetPose(vehicle.Position, vehicle.Rotation);
    }
}
