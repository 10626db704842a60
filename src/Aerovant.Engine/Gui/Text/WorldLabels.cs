namespace Aerovant.Engine;

/// <summary>
/// The names that stand over things in the scene, drawn so that a crowd of them stays readable: the farther ones first, so that
/// the nearer lie on top, and one that a nearer name would cover fades away until it stands clear again.
/// </summary>
internal static class WorldLabels
{
    private const float FadeSeconds = 0.25f;

    /// <summary>How much of the smaller of two names the nearer may hide before the farther gives way.</summary>
    private const float ToleratedCover = 0.3f;

    private static readonly List<(Label Label, float Distance, Rect OnScreen)> inView = [];
    private static readonly List<Rect> standing = [];

    private static readonly Comparison<(Label Label, float Distance, Rect OnScreen)> NearestFirst =
        (a, b) => a.Distance.CompareTo(b.Distance);

    /// <summary>Draws the world labels at the front of the list, which come first there as they lie behind everything else.</summary>
    /// <returns>How many widgets it took.</returns>
    public static int Draw(GuiCanvas canvas, ReadOnlySpan<Widget> backToFront)
    {
        var count = 0;
        inView.Clear();
        for (; count < backToFront.Length && backToFront[count] is Label { InWorld: true } label; count++)
        {
            if (label.Visible && canvas.Begin(label))
                inView.Add((label, canvas.Distance, canvas.OnScreen(label.LocalRect)));
        }

        inView.Sort(NearestFirst);
        GiveWay();
        for (var i = inView.Count - 1; i >= 0; i--)
        {
            if (inView[i].Label.CrowdFade > 0 && canvas.Begin(inView[i].Label))
                inView[i].Label.Draw(canvas);
        }

        return count;
    }

    private static void GiveWay()
    {
        standing.Clear();
        var step = Clock.RealDeltaTime / FadeSeconds;
        foreach (var (label, _, onScreen) in inView)
        {
            var clear = !IsCovered(onScreen);
            if (clear)
                standing.Add(onScreen);
            label.CrowdFade = Maths.Clamp(label.CrowdFade + (clear ? step : -step), 0, 1);
        }
    }

    private static bool IsCovered(Rect area)
    {
        foreach (var nearer in standing)
        {
            var cover = nearer.Intersect(area);
            if (!cover.IsEmpty && Area(cover) > ToleratedCover * Math.Min(Area(nearer), Area(area)))
                return true;
        }

        return false;
    }

    private static float Area(Rect area) => area.Width * area.Height;
}
