namespace Aerovant.Game;

/// <summary>The life bars over objectives flash yellow for a moment when hit.</summary>
public static class LifeBars
{
    public const float FlashSeconds = 1;

    public static readonly Color FlashColor = new(1, 0.92156863f, 0.015686275f);

    /// <summary>The green of a bar at rest.</summary>
    public static readonly Color Rest = Color.FromBytes(57, 192, 94);

    /// <summary>Flashes a bar that shows its normal colour, and puts the colour back later.</summary>
    public static void Flash(Component owner, MeshRenderer? bar, Color normal, Action rollBack, float seconds)
    {
        if (bar is null || !IsAbout(bar.Material.Color, normal))
            return;
        bar.Material.Color = FlashColor;
        owner.CallLater(rollBack, seconds);
    }

    private static bool IsAbout(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 1e-5f && MathF.Abs(a.G - b.G) < 1e-5f && MathF.Abs(a.B - b.B) < 1e-5f && MathF.Abs(a.A - b.A) < 1e-5f;

    /// <summary>
    /// What a new life does to an objective that smokes once it is down to a share of its full life, and is wrecked at none;
    /// otherwise its bar is rescaled.
    /// </summary>
    public static void Take(float life, float full, float smokesBelowShare, Action wreck, Action smoke, Action rescale)
    {
        if (life <= 0)
        {
            wreck();
            return;
        }

        if (life <= full * smokesBelowShare)
            smoke();
        rescale();
    }

    /// <summary>What a new life does to an objective that is wrecked at none and otherwise shows what it has left.</summary>
    public static void Take(float life, Action wreck, Action showLeft)
    {
        if (life <= 0)
            wreck();
        else
            showLeft();
    }

    /// <summary>A label's share of life as a whole percentage; never below 1 while <paramref name="atLeastOne"/>.</summary>
    public static string Percent(float left, float full, bool atLeastOne)
    {
        int percent = full > 0 ? (int)(left * 100 / full) : 0;
        return $"{(atLeastOne && percent <= 1 ? 1 : percent)}%";
    }
}
