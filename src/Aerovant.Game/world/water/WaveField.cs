using FftSharp;

namespace Aerovant.Game;

/// <summary>One repeating patch of wind-driven sea: a random spectrum of waves, turned into heights and slopes for any moment.</summary>
public sealed class WaveField(int width, int height, Vector2 size)
{
    private const float Gravity = 9.81f;
    private const double UpwindShare = 0.05;
    private const double RippleCutoffMetres = 0.1;

    private readonly Complex[] h0 = new Complex[width * height];
    private readonly Complex[] data = new Complex[width * height];
    private readonly Complex[] t_x = new Complex[width * height];
    private readonly Complex[] column = new Complex[height];

    /// <summary>Draws new waves for a wind along x.</summary>
    public void InitWaveGenerator(float wind)
    {
        for (int i = 0; i < h0.Length; i++)
            h0[i] = new Complex(GaussianRnd(), GaussianRnd()) * (0.707 * Math.Sqrt(P_spectrum(WaveVector(i), wind)));
    }

    public void Evolve(double seconds)
    {
        for (int i = 0; i < h0.Length; i++)
        {
            Vector2 k = WaveVector(i);
            var turn = Complex.FromPolarCoordinates(1, Math.Sqrt(Gravity * k.Length()) * seconds);
            int mirror = (width - i % width) % width + (height - i / width) % height * width;
            Complex wave = h0[i] * turn + Complex.Conjugate(h0[mirror] * turn);

            // Each transform carries two real fields at once, as its real and its imaginary part.
            t_x[i] = wave * new Complex(-k.Y, k.X);
            data[i] = i == 0 ? wave : wave * (1 + k.X / k.Length());
        }

        Invert(data);
        Invert(t_x);
    }

    /// <summary>Columns and rows beyond the patch repeat it.</summary>
    public float HeightAt(int x, int z) => (float)data[Cell(x, z)].Real;

    /// <summary>How far the water is pushed along x, which sharpens the crests.</summary>
    public float ChopAt(int x, int z) => (float)data[Cell(x, z)].Imaginary;

    public Vector2 SlopeAt(int x, int z) => new((float)t_x[Cell(x, z)].Real, (float)t_x[Cell(x, z)].Imaginary);

    private static double GaussianRnd()
    {
        (float first, float second) = (Rng.Value, Rng.Value);
        return Math.Sqrt(-2 * Math.Log(first == 0 ? 0.01 : first)) * Math.Cos(Math.Tau * second);
    }

    /// <summary>The Phillips spectrum.</summary>
    private static double P_spectrum(Vector2 k, float wind)
    {
        double kSquared = k.LengthSquared();
        if (kSquared == 0 || wind == 0)
            return 0;

        double longest = wind * wind / Gravity;
        double damping = Math.Exp(-1 / (kSquared * longest * longest) - RippleCutoffMetres * RippleCutoffMetres * kSquared);
        return (k.X > 0 ? 1 : UpwindShare) * damping / (kSquared * kSquared) * (k.X * k.X / kSquared);
    }

    private int Cell(int x, int z) => x % width + z % height * width;

    private Vector2 WaveVector(int cell)
    {
        (int x, int z) = (cell % width, cell / width);
        return MathF.Tau * new Vector2(x < width / 2 ? x : x - width, z < height / 2 ? z : z - height) / size;
    }

    /// <summary>Rows, then columns. The library scales each pass by its length, which is all the scaling that is needed.</summary>
    private void Invert(Complex[] grid)
    {
        for (int z = 0; z < height; z++)
            FFT.Inverse(grid.AsSpan(z * width, width));

        for (int x = 0; x < width; x++)
        {
            for (int z = 0; z < height; z++)
                column[z] = grid[x + z * width];

            FFT.Inverse(column.AsSpan());
            for (int z = 0; z < height; z++)
                grid[x + z * width] = column[z];
        }
    }
}
