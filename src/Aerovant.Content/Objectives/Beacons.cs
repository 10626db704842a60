namespace Aerovant.Content;

/// <summary>What marks an objective from afar: a beam of light up into the sky, and sparks that rise where something waits.</summary>
internal static class Beacons
{
    private const float BeamHeight = 180;

    private static readonly Gradient Fading = new((0, Color.White.WithAlpha(0)), (0.15f, Color.White), (1, Color.White.WithAlpha(0)));

    /// <summary>A tall pale column along the parent's up, or its z for a flag, so that it shows from kilometres away.</summary>
    public static Node Beam(Node parent, Color color, float radius = 0.8f, bool alongZ = false)
    {
        var mesh = MeshBuilder.Lazy($"beam{color}{radius}", draw => draw.Tint(color)
            .Cylinder(Vector3.Zero, Vector3.Up * BeamHeight, radius, endRadius: radius * 3, sides: 8)
            .Shade(vertex => color.WithAlpha(vertex.Position.Y < 1 ? 0.55f : 0)));
        var beam = parent.AddModel(mesh, new Material("Beam") { Shading = Shading.Unlit, Blend = Blend.Additive, DoubleSided = true });
        beam.CastsShadow = false;
        if (alongZ)
            beam.Node.LocalRotation = Quaternion.Euler(90, 0, 0);
        return beam.Node;
    }

    /// <summary>Glowing motes that drift up around a point.</summary>
    public static Node Sparks(Node parent, Color color, float radius = 4)
    {
        var sparks = parent.AddChild("sparks").Add(new ParticleEmitter
        {
            Material = EffectSprites.Glow,
            PlayOnEnable = true,
            Loop = true,
            Rate = 26,
            MaxParticles = 120,
            Shape = EmitterShape.Sphere(radius),
            Lifetime = (1.2f, 2.4f),
            Speed = (0.2f, 0.8f),
            Size = (0.35f, 0.8f),
            Color = color,
            OtherColor = Color.Hex(0xFFF3C0),
            GravityFactor = -0.12f,
            ColorOverLife = Fading,
        });
        return sparks.Node;
    }
}
