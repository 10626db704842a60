namespace Aerovant.Engine;

/// <summary>A picture: four bytes a pixel (red, green, blue, alpha), top row first. Its recipe runs on first use.</summary>
public class Texture
{
    public const int BytesPerPixel = 4;

    // What the devices let go of is collected at once when there is much of it, rather than whenever the collector next looks,
    // which in a battle that makes little garbage may be never.
    private const long CollectAfterBytes = 8 << 20;

    private static readonly Queue<Texture> Expected = [];
    private static long lettingGoBytes;

    private readonly Func<byte[]>? recipe;
    private Lazy<byte[]> pixels;

    static Texture() => GameLoop.Resetting += Expected.Clear;

    /// <summary>Without a recipe the picture starts transparent.</summary>
    public Texture(string name, int width, int height, Func<byte[]>? recipe = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        (Name, Width, Height, this.recipe) = (name, width, height, recipe);
        pixels = new Lazy<byte[]>(Paint);
    }

    public static Texture White { get; } = new("White", 1, 1, () => [255, 255, 255, 255]);

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether the picture tiles; otherwise its edge pixels stretch outwards.</summary>
    public bool Repeats { get; init; }

    /// <summary>Keeps smaller copies for distant views. Switch it off for pictures that change or are drawn one to one.</summary>
    public bool Mipmaps { get; init; } = true;

    /// <summary>The colours are already multiplied by their alpha, as 2D painting leaves them.</summary>
    public bool Premultiplied { get; init; }

    /// <summary>
    /// Its recipe reads the pixels back quickly, as from the profile, and nobody writes to them: so they may be let go of once
    /// a device holds a copy, and read again if they are asked for after that.
    /// </summary>
    public bool IsRereadable { get; init; }

    /// <summary>Changes whenever the pixels do.</summary>
    public int Version { get; private set; }

    /// <summary>Any thread may ask for them. Call <see cref="MarkChanged"/> after writing to them.</summary>
    public byte[] Pixels => pixels.Value;

    public void MarkChanged() => Version++;

    /// <summary>
    /// Says, on the main thread, that a large picture is about to be needed. Whoever draws takes the expected pictures in turn,
    /// and gets each ready meanwhile.
    /// </summary>
    public static void Expect(Texture? picture)
    {
        if (picture is not null)
            Expected.Enqueue(picture);
    }

    /// <summary>The picture expected longest, if any is.</summary>
    public static Texture? TakeExpected() => Expected.TryDequeue(out Texture? picture) ? picture : null;

    /// <summary>Called by a device that has taken its own copy of the pixels.</summary>
    public void LetGoOfPixels()
    {
        if (!IsRereadable || !pixels.IsValueCreated)
            return;

        pixels = new Lazy<byte[]>(Paint);
        if (Interlocked.Add(ref lettingGoBytes, (long)Width * Height * BytesPerPixel) < CollectAfterBytes)
            return;

        Interlocked.Exchange(ref lettingGoBytes, 0);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>The pixels, for whoever keeps them from now on. The picture forgets them: asked again, it paints them again.</summary>
    public byte[] TakePixels()
    {
        byte[] taken = Pixels;
        pixels = new Lazy<byte[]>(Paint);
        return taken;
    }

    public Color GetPixel(int x, int y)
    {
        int at = (Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)) * BytesPerPixel;
        byte[] data = Pixels;
        return new Color(data[at] / 255f, data[at + 1] / 255f, data[at + 2] / 255f, data[at + 3] / 255f);
    }

    private byte[] Paint()
    {
        int size = Width * Height * BytesPerPixel;
        byte[] painted = recipe?.Invoke() ?? new byte[size];
        return painted.Length == size
            ? painted
            : throw new InvalidOperationException($"Texture \"{Name}\" needs {size} bytes, but has {painted.Length}.");
    }
}
