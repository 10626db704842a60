namespace Aerovant.Content;

/// <summary>One patch of the patchwork. Furrows run from the side a-b to the side d-c.</summary>
public readonly record struct Field(Vector2 A, Vector2 B, Vector2 C, Vector2 D, int Crop)
{
    public Vector2 Center => At(0.5f, 0.5f);

    public Vector2[] Corners => [A, B, C, D];

    public Vector2 At(float across, float along) => Vector2.Lerp(Vector2.Lerp(A, B, across), Vector2.Lerp(D, C, across), along);
}
