/*
 * Lets a caller draw in world metres and turns the result into a texture. Paint gives the texture
 * a function that runs Render, which records the caller's strokes once and then replays them into
 * horizontal bands in parallel. The bands share one pinned pixel array but write separate rows, so
 * they need no lock. Strokes cover one another in the order they were recorded.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Aerovant.Content;

/// <summary>Paints a picture of a whole map in world metres. The strokes are recorded, then played on all cores at once.</summary>
internal sealed class MapCanvas
{
    private const int Bands = 16;
    private const int WashSize = 1024;

    private readonly SKCanvas canvas;
    private readonly SKPaint brush = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    private MapCanvas(SKCanvas canvas) => this.canvas = canvas;

    private static SKRect Square => SKRect.Create(Maps.Corner.X, Maps.Corner.Z, Maps.Side, Maps.Side);

    /// <summary>North is at the top, unless the picture is turned half round.</summary>
    public static Texture Paint(string name, int size, Action<MapCanvas> paint, bool southUp = false) =>
        new Texture(name, size, size, () => Render(size, paint, southUp)) { Premultiplied = true }.Kept();

    /// <summary>A soft layer over everything, whose colour is a function of the place.</summary>
    public void Wash(Func<Vector2, Color> colorAt, int size = WashSize)
    {
        // PlayBand flips the z axis, which would turn this image upside down, so its rows are
        // sampled in reverse. The function runs once per sample, and the image is then stretched
        // over the map, so size sets how fine the detail is.
        byte[] pixels = Painter.Shade("Wash", size, size, (u, v) => colorAt(Maps.PlaceAt(u, 1 - v))).Pixels;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        canvas.DrawImage(image, Square, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Fill(Color color, params Vector2[] corners)
    {
        using SKPath outline = Brushes.Polygon(corners.Select(corner => (corner.X, corner.Y)));
        canvas.DrawPath(outline, Brush(color));
    }

    /// <summary>
    /// The line is open: its last point is not joined to the first.
    /// </summary>
    public void Line(Color color, float width, params Vector2[] points) =>
        canvas.DrawPoints(SKPointMode.Polygon, [.. points.Select(point => new SKPoint(point.X, point.Y))], Brush(color, width));

    public void Dot(Color color, Vector2 place, float radius) => canvas.DrawCircle(place.X, place.Y, radius, Brush(color));

    /// <summary>A rectangle given in an airfield's own x and z.</summary>
    public void Fill(Color color, AirfieldSite site, Vector2 from, Vector2 to) => Fill(color,
    [
        .. new[] { from, new(to.X, from.Y), to, new(from.X, to.Y) }
            .Select(corner => site.ToWorld(new Vector3(corner.X, 0, corner.Y)))
            .Select(corner => new Vector2(corner.X, corner.Z)),
    ]);

    private static byte[] Render(int size, Action<MapCanvas> paint, bool southUp)
    {
        using var recorder = new SKPictureRecorder();
        // The tree of bounds lets each band skip strokes that lie outside it.
        var map = new MapCanvas(recorder.BeginRecording(Square, useRTree: true));
        paint(map);
        // The recording keeps its own copy of the brush settings, but the canvas must not be used
        // after this.
        map.brush.Dispose();
        using SKPicture strokes = recorder.EndRecording();

        byte[] pixels = new byte[size * size * Texture.BytesPerPixel];
        // The surfaces write straight to this address, so the array must not move until the loop
        // has ended.
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        Parallel.For(0, Bands, band => PlayBand(strokes, pin.AddrOfPinnedObject(), size, band, southUp));
        pin.Free();
        return pixels;
    }

    private static void PlayBand(SKPicture strokes, nint pixels, int size, int band, bool southUp)
    {
        // The size must be a multiple of Bands, or the last rows would stay empty.
        var shape = new SKImageInfo(size, size / Bands, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(shape, pixels + band * shape.BytesSize);
        float scale = size / Maps.Side * (southUp ? -1 : 1);
        // The last of these transforms applies first: the map's middle moves to the origin, is
        // scaled, then goes to the picture's centre less the rows above this band. At size 4096,
        // band 8 begins exactly at the middle. A negative scale for southUp flips both axes, which
        // is a half turn.
        surface.Canvas.Translate(size / 2f, size / 2f - band * shape.Height);
        surface.Canvas.Scale(scale, -scale);
        surface.Canvas.Translate(-Maps.Middle.X, -Maps.Middle.Z);
        surface.Canvas.DrawPicture(strokes);
    }

    /// <summary>
    /// All strokes share one brush, so both colour and stroke mode are set on each call. A width of
    /// 0 means a filled shape.
    /// </summary>
    private SKPaint Brush(Color color, float width = 0)
    {
        brush.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        (brush.IsStroke, brush.StrokeWidth) = (width > 0, width);
        return brush;
    }
}
