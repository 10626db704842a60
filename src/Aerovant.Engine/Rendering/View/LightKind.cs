namespace Aerovant.Engine;

/// <summary>The shape of a light's reach. Directional lights and spots shine along their object's forward axis.</summary>
public enum LightKind
{
    Directional,
    Spot,
    Point,
}
