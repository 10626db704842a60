namespace Aerovant.Engine;

/// <summary>A finger on the screen during one frame, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Finger, TouchStage Stage, Vector2 Position, Vector2 Delta)
{
    public bool IsLifted => Stage is TouchStage.Ended or TouchStage.Cancelled;
}

/// <summary>What a finger did in this frame.</summary>
public enum TouchStage
{
    Began,
    Moved,
    Resting,
    Ended,
    Cancelled,
}
