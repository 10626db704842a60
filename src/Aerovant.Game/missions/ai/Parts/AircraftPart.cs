namespace Aerovant.Game;

/// <summary>A moving part that mirrors the state of the computer's aircraft above it.</summary>
public abstract class AircraftPart : Component
{
    protected Ctrl_Aircraft_FA aircraft => field ??= Node.GetInParents<Ctrl_Aircraft_FA>()!;
}
