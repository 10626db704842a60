namespace Aerovant.Content;

/// <summary>The broad play of light that is painted into a map: the shadows of clouds, and the modelling of its hills.</summary>
internal static class Sunshine
{
    private const float HollowReach = 130;
    private static readonly Vector2 TowardsSun = Vector2.Normalize(new Vector2(-0.64f, -0.77f));

    /// <summary>1 under a cloud, 0 in the open. The airfields are always in the open.</summary>
    public static float CloudAt(Vector2 place) =>
        Grain.Ramp(0.56f, 0.64f, Landscape.Noise(place, 620, 40)) * Grain.Ramp(0, 250, Maps.DistanceToAirfields(place));

    /// <summary>A see-through layer: cool in hollows, under clouds and on slopes that face away, and warm on those that face the sun.</summary>
    public static Color GlazeAt(Landscape land, Vector2 place, Color shade, float clouds)
    {
        float height = land.GroundAt(place);
        float around = land.GroundAt(place.X + HollowReach, place.Y) + land.GroundAt(place.X - HollowReach, place.Y)
            + land.GroundAt(place.X, place.Y + HollowReach) + land.GroundAt(place.X, place.Y - HollowReach);
        float away = Vector2.Dot(land.SlopeAt(place, 20), TowardsSun);
        float darkness = Math.Clamp(away * 0.75f + (around / 4 - height) * 0.008f, -0.14f, 0.3f) + clouds * CloudAt(place);
        float dry = Grain.Ramp(-1, 2, height) * Grain.Ramp(20, 500, Maps.DistanceToEdge(place));
        return (darkness > 0 ? shade : Color.Hex(0xFFE9A8)).WithAlpha(MathF.Abs(darkness) * dry);
    }
}
