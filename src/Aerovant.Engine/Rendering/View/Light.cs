namespace Aerovant.Engine;

/// <summary>A source of light. The brightest directional one is the sun: it alone casts shadows and shows in the sky.</summary>
public sealed class Light : Component
{
    private static readonly List<Light> running = [];

    static Light() => GameLoop.Resetting += running.Clear;

    public static IReadOnlyList<Light> Running => running;

    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>Where the light of a spot or a point has faded away.</summary>
    public float Range { get; set; } = 10;

    /// <summary>The full opening of a spot's cone, in degrees.</summary>
    public float SpotAngle { get; set; } = 45;

    public ShadowKind Shadows { get; set; } = ShadowKind.Near;

    /// <summary>The share of this light that a shadow takes away.</summary>
    public float ShadowStrength { get; set; } = 1;

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
