namespace Aerovant.Content;

/// <summary>
/// The outline of half a wing: at each distance along the span, how far aft its leading and trailing edges lie.
/// </summary>
public sealed class Planform(params (float Span, float Lead, float Trail)[] ribs)
{
    private const int TipRibs = 5;

    public IEnumerable<float> Spans => ribs.Select(rib => rib.Span);
    public float Root => ribs[0].Span;
    public float Tip => ribs[^1].Span;

    /// <summary>Straight edges from root to tip, with the last <paramref name="rounding"/> metres curved off.</summary>
    /// <param name="apex">The fraction of the chord toward which the tip draws together.</param>
    public static Planform Tapered(
        float span, (float Lead, float Trail) root, (float Lead, float Trail) tip, float rounding, float apex = 0.5f)
    {
        (float, float, float) Rib(float at, float fullness)
        {
            var (lead, trail) = (float.Lerp(root.Lead, tip.Lead, at / span), float.Lerp(root.Trail, tip.Trail, at / span));
            var point = float.Lerp(lead, trail, apex);
            return (at, float.Lerp(point, lead, fullness), float.Lerp(point, trail, fullness));
        }

        var count = rounding > 2 ? 2 * TipRibs : TipRibs;
        var curve = Enumerable.Range(0, count + 1).Select(step => MathF.SinCos(MathF.PI / 2 * step / (count + 0.5f)));
        return new Planform([Rib(0, 1), .. curve.Select(turn => Rib(span - rounding * (1 - turn.Sin), turn.Cos))]);
    }

    public static Planform Straight(float span, float lead, float chord, float rounding, float apex = 0.5f) =>
        Tapered(span, (lead, lead + chord), (lead, lead + chord), rounding, apex);

    /// <summary>An oval between two distances, as for a rudder.</summary>
    public static Planform Oval(float from, float to, float lead, float trail)
    {
        const int Count = 10;
        var turns = Enumerable.Range(0, Count + 1).Select(step => MathF.SinCos(MathF.PI * (step + 0.4f) / (Count + 0.8f)));
        return new Planform([.. turns.Select(turn => (
            float.Lerp(from, to, (1 - turn.Cos) / 2), float.Lerp(lead, trail, (1 - turn.Sin) / 2),
            float.Lerp(lead, trail, (1 + turn.Sin) / 2)))]);
    }

    /// <summary>A smooth outline faired through a few ribs.</summary>
    public static Planform Faired(params (float Span, float Lead, float Trail)[] ribs)
    {
        float[] spans = [.. ribs.Select(rib => rib.Span)];
        float[] leads = [.. ribs.Select(rib => rib.Lead)];
        float[] trails = [.. ribs.Select(rib => rib.Trail)];
        return new Planform([.. Fairing.Subdivide(spans, (spans[^1] - spans[0]) / 7)
            .Select(span => (span, Fairing.At(spans, leads, span), Fairing.At(spans, trails, span)))]);
    }

    /// <summary>With a bite out of the trailing edge, through which the pilot looks up.</summary>
    public Planform Notched(float halfWidth, float depth)
    {
        var bite = new[] { (0f, 1f), (0.55f, 0.85f), (0.85f, 0.5f), (1f, 0f) }.Select(step =>
        {
            var (lead, trail) = At(step.Item1 * halfWidth);
            return (step.Item1 * halfWidth, lead, trail - step.Item2 * depth);
        });
        return new Planform([.. bite, .. ribs.Where(rib => rib.Span > halfWidth)]);
    }

    public (float Lead, float Trail) At(float span)
    {
        var index = Math.Clamp(Array.FindLastIndex(ribs, rib => rib.Span <= span), 0, ribs.Length - 2);
        var (inner, outer) = (ribs[index], ribs[index + 1]);
        var t = Maths.InverseLerp(inner.Span, outer.Span, span);
        return (float.Lerp(inner.Lead, outer.Lead, t), float.Lerp(inner.Trail, outer.Trail, t));
    }
}
