/*
 * Turns runs of text into positioned glyphs with HarfBuzz and supplies the matching Skia font to
 * draw them. Stretch and tracking are applied to HarfBuzz's results here, so layout sees final
 * advances in ems, whatever the pixel size. Faces without such adjustments come from Plain, which
 * shares them through a cache. All faces shape through one static buffer, so calls to Shape must
 * not overlap.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Aerovant.Engine;

/// <summary>One font file, ready to shape runs of text into glyphs measured in ems.</summary>
internal sealed class FontFace
{
    private const int UnitsPerEm = 1024;

    /// <summary>
    /// Sharing matters beyond cost: TextLayout compares faces by reference, and a second instance
    /// of the same face would split a run.
    /// </summary>
    private static readonly Dictionary<(string Family, int Weight), FontFace> PlainFaces = [];

    // Letters that are spaced by hand must stay apart.
    private static readonly Feature[] WithoutLigatures = [Feature.Parse("-liga")];
    private static readonly HarfBuzzSharp.Buffer Run = new();

    private readonly SKTypeface typeface;
    private readonly HarfBuzzSharp.Font shaper;
    private readonly float stretch;
    private readonly float tracking;

    public FontFace(SKTypeface typeface, float stretch, float tracking, float weight)
    {
        this.typeface = typeface;
        this.stretch = stretch;
        this.tracking = tracking;
        Weight = weight;

        // A machine with no fonts at all has an empty typeface, which opens no stream.
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        // HarfBuzz counts references, so the shaper keeps its hold on the face and its data after
        // the constructor disposes of these.
        using var face = new Face(blob ?? Blob.Empty, index);
        shaper = new HarfBuzzSharp.Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
    }

    public float Weight { get; }

    public static FontFace Plain(SKTypeface typeface)
    {
        var key = (typeface.FamilyName, typeface.FontWeight);
        if (!PlainFaces.TryGetValue(key, out var face))
            PlainFaces[key] = face = new FontFace(typeface, stretch: 1, tracking: 0, weight: 0);
        return face;
    }

    public bool Has(int character) => shaper.TryGetNominalGlyph(character, out _);

    /// <summary>
    /// The stretch given to Skia is the one Shape applies to advances; if they differed, letters
    /// would not fit their spacing.
    /// </summary>
    public SKFont AtSize(float pixelsPerEm) => new(typeface, pixelsPerEm, stretch)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.Slight,
        Subpixel = true,
    };

    /// <summary>Appends the glyphs of a run in reading order, whichever way it is written.</summary>
    public void Shape(ReadOnlySpan<char> text, int start, int length, byte level, List<Glyph> glyphs)
    {
        var rightToLeft = Bidi.IsRightToLeft(level);
        Run.ClearContents();
        // Passing the whole text lets letters at the run's edges join by context, and makes
        // clusters index the whole text rather than the run.
        Run.AddUtf16(text, start, length);
        // Set before the guess, which fills in only properties that are still unset.
        Run.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        Run.GuessSegmentProperties();
        shaper.Shape(Run, tracking == 0 ? [] : WithoutLigatures);

        var infos = Run.GetGlyphInfoSpan();
        var positions = Run.GetGlyphPositionSpan();
        for (var n = 0; n < infos.Length; n++)
        {
            // HarfBuzz returns a right-to-left run in visual order, so it is read backwards to
            // restore reading order.
            var i = rightToLeft ? infos.Length - 1 - n : n;
            var advance = positions[i].XAdvance * stretch / UnitsPerEm;
            var offset = new Vector2(positions[i].XOffset * stretch, positions[i].YOffset) / UnitsPerEm;
            // An advance of 614 units with stretch 0.92 and tracking -0.01 gives about 0.542 em.
            // Glyphs without an advance, such as marks, get no tracking and stay on their letter.
            glyphs.Add(new Glyph(this, (ushort)infos[i].Codepoint, (int)infos[i].Cluster, level)
            {
                Advance = advance > 0 ? advance + tracking : 0,
                Offset = offset,
            });
        }
    }
}
