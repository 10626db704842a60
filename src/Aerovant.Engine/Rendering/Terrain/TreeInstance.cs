namespace Aerovant.Engine;

/// <summary>One tree of a terrain. Its position runs from 0 to 1 on each axis of the terrain, and its rotation is in radians.</summary>
public record struct TreeInstance(Vector3 Position, int PrototypeIndex)
{
    public float WidthScale { get; set; } = 1;

    public float HeightScale { get; set; } = 1;

    public float Rotation { get; set; }

    public Color Color { get; set; } = Color.White;

    public Color LightmapColor { get; set; } = Color.White;
}
