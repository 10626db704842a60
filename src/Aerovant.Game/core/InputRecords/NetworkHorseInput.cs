namespace Aerovant.Game;

/// <summary>One tick of a horse and its rider. It travels as raw bytes.</summary>
public struct NetworkHorseInput
{
    /// <summary>Turn in x, forward in y.</summary>
    public Vector2 axis;
    public Vector3 targetPosition;
    public Vector3 fromShoot;
    public Vector3 aimDirection;
    public Vector3 grenadepos;
    public Vector3 linearVelocity;
    public Vector3 angularVelocity;
    public float impulse;
    public NetBool fire;
    public NetBool bomb;
    public NetBool crashed;
    public NetBool controlReleased;

    /// <summary>The record as the host rides it: the reins within their travel, and an aim that is a place.</summary>
    public readonly NetworkHorseInput Bounded(Vector3 keptTarget) => this with
    {
        axis = RecordBounds.Stick(axis),
        targetPosition = RecordBounds.Point(targetPosition, keptTarget),
    };
}
