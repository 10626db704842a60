namespace Aerovant.Game;

/// <summary>Makes a bomber's or a jet's exhaust flicker.</summary>
public sealed class EngineTrail_FA : AircraftPart
{
    protected override void OnUpdate()
    {
        if (aircraft.aircraftType is AircraftType.Bomber or AircraftType.Jet)
            Node.Rotate(0, Rng.Range(15f, 70f), 0);
    }
}
