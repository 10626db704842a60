namespace Aerovant.Content;

/// <summary>The place and size of one insignia; that of a wing is given for the right half.</summary>
internal readonly record struct Badge(Vector3 Centre, float Radius);

/// <summary>An oval hole in the top of the fuselage.</summary>
internal readonly record struct Opening(Vector3 Centre, float HalfWidth, float HalfLength);

/// <summary>What the workshop chalks on an airplane for its painter.</summary>
internal sealed class Markings
{
    public Badge UpperWing { get; set; }
    public Badge LowerWing { get; set; }
    public Badge Flank { get; set; }
    public float CowlingEnd { get; set; }
    public (float From, float To) Rudder { get; set; }
    public float FinMiddle { get; set; }
    public Spot? Soot { get; set; }
    public List<Opening> Openings { get; } = [];
}
