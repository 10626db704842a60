namespace Aerovant.Game;

/// <summary>The colours of an objective's life bar: green at rest, yellow for a second after each hit.</summary>
public static class LifeBar
{
    public const float FlashSeconds = 1;

    public static readonly Color Rest = Color.FromBytes(57, 192, 94);
    public static readonly Color Flash = new(1, 0.92156863f, 0.015686275f);

    /// <summary>Turns a resting bar yellow. A bar that is already flashing is left alone.</summary>
    public static bool TryFlash(MeshRenderer? renderer, Color rest)
    {
        if (renderer is null || !IsColor(renderer.Material.Color, rest))
            return false;

        renderer.Material.Color = Flash;
        return true;
    }

    /// <summary>The label's text for a share of life: a whole percentage, never below 1 while anything is left.</summary>
    public static string Percent(float left, float full, bool atLeastOne)
    {
        int percent = full > 0 ? (int)(left * 100 / full) : 0;
        return $"{(atLeastOne && percent <= 1 ? 1 : percent)}%";
    }

    private static bool IsColor(Color a, Color b)
    {
        Vector4 d = new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
        return d.LengthSquared() < 1e-10f;
    }
}
