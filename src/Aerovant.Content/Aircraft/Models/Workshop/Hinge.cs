namespace Aerovant.Content;

/// <summary>The line behind which a control surface swings, between two distances along the span.</summary>
public sealed record Hinge(float From, float To, float FromAft, float ToAft)
{
    public Hinge(float from, float to, float aft) : this(from, to, aft, aft)
    {
    }

    /// <summary>The whole chord swings, with no fixed part ahead of it.</summary>
    public bool AllMoving { get; init; }

    public float AftAt(float span) => Maths.Lerp(FromAft, ToAft, (span - From) / (To - From));
}
