namespace Aerovant.Game;

/// <summary>Lets the visible body sit back on its tail wheel on the ground, and lifts the tail during the take-off run.</summary>
public sealed class Ctrl_TLBody_FA : AircraftPart
{
    protected override void OnUpdate()
    {
        if (aircraft.aircraftType == AircraftType.Helicopter)
            return;

        if (aircraft is { signal_TakingOff: true, signal_InAirport: true, destination_TL: <= 2 })
            LowerTail(3);
        else if (aircraft is { signal_TakingOff: true, destination_TL: 3 })
            Node.Rotation = Maths.Lerp(Node.Rotation, aircraft.Node.Rotation, 0.045f * Clock.DeltaTime);
        else if (aircraft is { signal_Landing: true, destination_TL: 2 }
            or { destination_TL: 0, statusFlight: StatusFlight.Land })
            LowerTail(0.5f);
    }

    private void LowerTail(float degreesPerSecond)
    {
        if (aircraft.point_RightWingWheel.Position.Y < aircraft.point_TailWheel.Position.Y)
            Node.Rotate(-degreesPerSecond * Clock.DeltaTime, 0, 0);
    }
}
