/*
 * Computes the colour of one skin point at a time from a Livery, which says what is painted, and
 * Markings, which say where. ColorAt sends the point to the method for its zone; that method lays
 * base paint, then bands and insignia, and shades the result by ribs, stringers or panels. Soot
 * and openings go on last on the fuselage, so that they cover the markings. Lengths aft are
 * measured as -Z. The lettering stencil is the only state made along the way, and it is rendered
 * once, when first needed.
 */
using SkiaSharp;

namespace Aerovant.Content;

/// <summary>
/// Gives each spot of an airplane its colour: paint first, then markings, then the structure and wear that show through.
/// </summary>
internal sealed class LiveryPainter(Livery livery, Markings markings)
{
    private const float EdgeMetres = 0.008f;
    private const float MetresPerGirth = 1.6f;
    private const int StencilWidth = 192;
    private const int StencilHeight = 96;

    /// <summary>
    /// Only the alpha of this picture is used, as cover for CodeColor, so the brush colour does not
    /// matter.
    /// </summary>
    private readonly Lazy<byte[]> stencil = new(() => Painter.Render(StencilWidth, StencilHeight, canvas => canvas.Letter(
        livery.Code, StencilWidth / 2f, StencilHeight / 2f, StencilHeight * 1.1f, new SKPaint { IsAntialias = true },
        Brushes.Sans)));

    public Color ColorAt(SkinPoint<SkinZone> point)
    {
        // Fin and Rudder share the last arm, and so would any zone added without an arm of its
        // own.
        var color = point.Zone switch
        {
            SkinZone.Fuselage => Fuselage(point),
            SkinZone.Pod => Shell(point).Shade(Panels(point.Girth * MetresPerGirth, point.Position.Z)),
            SkinZone.Spinner => Color.Hex(livery.Spinner ?? livery.Nose ?? 0x2A2C2C),
            SkinZone.Wing or SkinZone.Tailplane => Wing(point),
            _ => Fin(point),
        };
        // The grain is stretched along Z, so that wear streaks fore and aft.
        return color.Shade(0.93f + 0.12f * Grain.Fractal(point.Position * new Vector3(5, 5, 1.6f), 2));
    }

    /// <summary>
    /// Gives 1 where value is under limit and 0 above it, with a soft edge of EdgeMetres to either
    /// side.
    /// </summary>
    private static float Below(float value, float limit) => Grain.Ramp(limit + EdgeMetres, limit - EdgeMetres, value);

    private static Color Coat(Color under, int? paint, float cover) =>
        paint is { } rgb ? under.Coated(Color.Hex(rgb), cover) : under;

    /// <summary>
    /// The arguments of Below are turned round here: the underside colour covers where the girth
    /// exceeds the waterline. At 0.74, a girth of 0.5 keeps the upper colours and 0.9 gets the
    /// underside.
    /// </summary>
    private Color Shell(SkinPoint<SkinZone> point) => (livery.Fuselage ?? livery.Upper)
        .At(point.Girth * MetresPerGirth, point.Position.Z)
        .Coated(Color.Hex(livery.Under), Below(livery.Waterline, Math.Abs(point.Girth)));

    private Color Fuselage(SkinPoint<SkinZone> point)
    {
        var (position, flank) = (point.Position, markings.Flank);
        var cowling = Below(-position.Z, markings.CowlingEnd);
        var color = Coat(Shell(point), livery.Nose, cowling);
        // The band is centred 2.3 radii behind the insignia and is 0.9 radii wide; for a radius of
        // 0.5 m, 1.15 m behind and 0.45 m wide.
        color = Coat(
            color, livery.Band, Below(Math.Abs(position.Z - flank.Centre.Z + flank.Radius * 2.3f), flank.Radius * 0.45f));
        color = Coat(color, livery.Tail, Below(position.Z, flank.Centre.Z - flank.Radius * 3.4f));

        // As seen from either side, so that lettering reads the right way on both.
        var onFlank =
            new Vector2((position.Z - flank.Centre.Z) * Math.Sign(position.X), position.Y - flank.Centre.Y) / flank.Radius;
        color = InsigniaPainter.Over(color, livery.Insignia, onFlank);
        // The sign puts the lettering 2.6 radii toward the nose on both sides, since forward is +X
        // on the right flank and -X on the left.
        color = Coat(color, livery.CodeColor, Lettering(onFlank - new Vector2(Math.Sign(position.X) * 2.6f, 0)));

        // The cowling is panelled even on a fabric airplane.
        var structure = livery.IsMetal || cowling > 0.5f ? Panels(point.Girth * MetresPerGirth, position.Z) : Stringers(point);
        color = color.Shade(structure - 0.35f * Below(Math.Abs(position.Z + markings.CowlingEnd), 0.004f));
        // The larger of the two is taken, so that soot crossing an opening does not add to it.
        return color.Coated(Palette.Soot, Math.Max(Soot(position), Openings(position)));
    }

    private Color Wing(SkinPoint<SkinZone> point)
    {
        var (position, upper) = (point.Position, point.Girth >= 0);
        // Height shifts the pattern, so wings stacked one above another sample it at different
        // places.
        var color = upper ? livery.Upper.At(position.X, position.Z + position.Y * 3) : Color.Hex(livery.Under);
        // The height test below keeps the badge to the wing it was measured on, where a biplane
        // has another; taking the absolute X repeats it on the left half.
        var badge = upper ? markings.UpperWing : markings.LowerWing;
        if (point.Zone == SkinZone.Tailplane)
            color = Coat(color, livery.Tail, 1);
        else if (Math.Abs(position.Y - badge.Centre.Y) < 0.35f)
            color = InsigniaPainter.Over(color, livery.Insignia,
                new Vector2(Math.Abs(position.X) - badge.Centre.X, position.Z - badge.Centre.Z) / badge.Radius);

        return color.Shade(livery.IsMetal ? Panels(Math.Abs(point.Girth) * 1.7f, position.X) : Ribs(position.X, point.Girth));
    }

    private Color Fin(SkinPoint<SkinZone> point)
    {
        var position = point.Position;
        var color = Coat((livery.Fuselage ?? livery.Upper).At(position.Y, position.Z), livery.Tail, 1);
        var (from, to) = markings.Rudder;
        // Runs from 0 at the rudder's front to 1 at its rear, and is negative on the fin ahead of
        // it.
        var across = (-position.Z - from) / (to - from);
        var height = position.Y - markings.FinMiddle;
        // Rudder markings replace the tail colour. The fin flash maps -0.06 to 0 and -0.9 to 1, so
        // its cobalt lies next to the rudder and its scarlet foremost.
        color = (livery.Insignia, point.Zone) switch
        {
            (Insignia.Roundel, SkinZone.Rudder) => Tricolour(across),
            (Insignia.FlaredCross, SkinZone.Rudder) => InsigniaPainter.Over(
                Palette.Chalk, livery.Insignia, new Vector2(across - 0.5f, height / (to - from)) / 0.4f),
            (Insignia.RingedRoundel, SkinZone.Fin) when across is > -0.9f and < -0.06f && height is > 0 and < 0.42f =>
                Tricolour(-(across + 0.06f) / 0.84f),
            _ => color,
        };
        return color.Shade(
            livery.IsMetal && point.Zone == SkinZone.Fin ? Panels(position.Y, position.Z) : Ribs(position.Y, point.Girth));
    }

    /// <summary>
    /// Cobalt up to 0.31, chalk up to 0.63, scarlet beyond; the order of coats matters, as each
    /// covers the front of the last.
    /// </summary>
    private static Color Tricolour(float across) =>
        Palette.Scarlet.Coated(Palette.Chalk, Below(across, 0.63f)).Coated(Palette.Cobalt, Below(across, 0.31f));

    // Fabric sags a little between the ribs, whose tapes catch the light.
    private static float Ribs(float span, float girth)
    {
        const float Spacing = 0.3f;
        var sag = 1 - Grain.Lines(span, Spacing, Spacing / 2);
        // The relief fades out where the girth nears 0, the meeting of upper and lower surface.
        return 1 + (0.1f * Grain.Lines(span, Spacing, 0.022f) - 0.075f * sag) * Grain.Ramp(0.02f, 0.14f, Math.Abs(girth));
    }

    private static float Stringers(SkinPoint<SkinZone> point) =>
        0.97f + 0.07f * Grain.Lines(point.Girth, 0.111f, 0.02f) - 0.06f * Grain.Lines(point.Position.Z, 0.62f, 0.02f);

    private static float Panels(float across, float along)
    {
        const float Width = 0.56f, Length = 0.8f;
        // Flooring, unlike truncation, keeps the rows on either side of zero apart: -0.32 m falls
        // in row -1 and 0.32 m in row 0.
        var row = Maths.FloorToInt(across / Width);
        // Each row is shifted by its own hash, so that cross seams do not line up from row to row.
        var staggered = along + Grain.Hash(Math.Abs(row)) * Length;
        var seam = Math.Max(Grain.Lines(across, Width, 0.013f), Grain.Lines(staggered, Length, 0.015f));
        return 0.97f + 0.07f * Grain.Hash(row, Maths.FloorToInt(staggered / Length)) - 0.22f * seam;
    }

    private float Lettering(Vector2 point)
    {
        // The stencil is 1.8 radii tall and 3.6 wide, with row 0 at the top, hence the minus; the
        // point (0.9, 0) lands on pixel (144, 48).
        var (x, y) = (Maths.FloorToInt(StencilWidth / 2f + point.X * StencilHeight / 1.8f),
            Maths.FloorToInt(StencilHeight * (0.5f - point.Y / 1.8f)));
        // An empty code fails here, so its stencil is never rendered; the bounds guard the index
        // below.
        var inside = livery.Code.Length > 0 && x is >= 0 and < StencilWidth && y is >= 0 and < StencilHeight;
        return inside ? stencil.Value[(y * StencilWidth + x) * Texture.BytesPerPixel + 3] / 255f : 0;
    }

    private float Soot(Vector3 position)
    {
        if (markings.Soot is not { } source)
            return 0;

        var behind = -position.Z - source.Aft;
        // The trail sinks with the square of the distance: 2 m behind the source it runs 0.1 m
        // lower.
        var offLine = Math.Abs(position.Y - source.Y + 0.025f * behind * behind);
        // Soot builds up over the first 0.4 m and thins out between 0.8 m and 3.2 m.
        var thickness = 0.6f * Grain.Ramp(0, 0.4f, behind) * Grain.Ramp(3.2f, 0.8f, behind);
        return thickness * Grain.Ramp(0.1f + 0.04f * behind, 0, offLine);
    }

    private float Openings(Vector3 position)
    {
        var cover = 0f;
        foreach (var (centre, halfWidth, halfLength) in markings.Openings)
        {
            // Scaling by the half-axes turns the oval into a unit circle, so a reach under 1 is
            // inside.
            var reach = new Vector2(position.X / halfWidth, (position.Z - centre.Z) / halfLength).Length();
            // The height test keeps the hole from also showing on the belly below it.
            cover += position.Y > centre.Y - 0.4f ? Below(reach, 1) : 0;
        }

        return cover;
    }
}
