/*
 * Holds the blurred propeller disc and the rocket flame that AirplaneModel hangs on an airframe.
 * The disc's material and the flame's mesh are shared by all models, but FlameMaterial makes a new
 * material at each call, so that tinting one flame leaves the others dark.
 */
namespace Aerovant.Content;

/// <summary>The see-through parts of a running engine.</summary>
internal static class AirplaneGlows
{
    public static Material PropellerDisc { get; } = new("Propeller disc")
    {
        Shading = Shading.Unlit,
        Blend = Blend.Alpha,
        DoubleSided = true,
        Texture = Painter.Shade("Propeller disc", 128, 128, (u, v) => DiscColor(new Vector2(2 * u - 1, 2 * v - 1))),
    };

    public static Mesh RocketFlame { get; } = MeshBuilder.Lazy("Rocket flame", mesh =>
    {
        foreach (var (radius, length, color) in new[] { (0.2f, 3.4f, 0xFF7A2A), (0.11f, 1.8f, 0xFFF0C0) })
        {
            // Counted before the shell is added, so that the fade below touches this shell alone
            // and does not fade the outer one again by the inner one's length.
            var first = mesh.Tint(color).VertexCount;
            mesh.Lathe([(radius * 0.6f, 0), (radius, -length * 0.2f), (radius * 0.7f, -length * 0.55f), (0, -length)], 8);
            // Opaque at the nozzle and clear at the tip: halfway down, at -1.7 of 3.4, alpha is
            // 0.5.
            mesh.Shade(vertex => vertex.Color.WithAlpha(1 + vertex.Position.Z / length), first);
        }
    });

    /// <summary>Dark until the engine tints it.</summary>
    public static Material FlameMaterial() =>
        new("Rocket flame") { Shading = Shading.Unlit, Blend = Blend.Additive, DoubleSided = true, Tint = Color.Clear };

    private static Color DiscColor(Vector2 point)
    {
        var radius = point.Length();
        // The cosine peaks twice a turn, giving two ghost blades, and adding the radius bends them
        // into a slight spiral.
        var ghostOfBlades = MathF.Pow(Math.Abs(MathF.Cos(MathF.Atan2(point.Y, point.X) + radius)), 6);
        var tips = Grain.Ramp(0.86f, 0.9f, radius);
        // The reversed ramp fades the rim to nothing between 0.95 and 1, which also clears the
        // corners of the square.
        var opacity = (0.1f + 0.2f * ghostOfBlades + 0.06f * tips) * Grain.Ramp(1, 0.95f, radius);
        return Color.Lerp(Color.Hex(0x3A2C20), Color.Hex(0xD8C48A), tips).WithAlpha(opacity);
    }
}
