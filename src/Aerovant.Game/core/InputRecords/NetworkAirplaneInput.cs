namespace Aerovant.Game;

/// <summary>One tick of a pilot's controls. It travels as raw bytes, so the order of the fields is fixed.</summary>
public struct NetworkAirplaneInput
{
    /// <summary>Roll in x, pitch in y.</summary>
    public Vector2 axis;
    public float rudder;
    public float enginepower;

    /// <summary>The speed that the engine drives toward; 0 without fuel.</summary>
    public float maxspeed;

    /// <summary>The bomb or rocket slot released last, or -1. A change of it is what drops a bomb in a room.</summary>
    public sbyte bombnumber;
    public NetBool fire;
    public NetBool bomb;
    public NetBool brake;
    public NetBool crashed;
    public NetBool controlReleased;
    public NetBool droppedWheel;
    public NetBool smoking;
    public GearDirection CurrentGearDirection;

    /// <summary>The record as the host flies it: sticks within their travel, and the throttle within the airplane's top speed.</summary>
    public readonly NetworkAirplaneInput Bounded(float topSpeed) => this with
    {
        axis = RecordBounds.Stick(axis),
        rudder = RecordBounds.Within(rudder, RecordBounds.FullStick),
        enginepower = RecordBounds.Within(enginepower, 0, 1),
        maxspeed = RecordBounds.Within(maxspeed, 0, topSpeed),
    };
}
