namespace Aerovant.Game;

/// <summary>
/// Replaces the flat mesh of its object by a strip of surf along the shores within that mesh's area.
/// The object's height is the water level. Along the strip u grows, and across it v runs from 0 on land to 1 at sea.
/// </summary>
public sealed partial class ShoreCreator : Component
{
    private const float RayLength = 10000;

    /// <summary>Strip triangles of no more than this area are dropped.</summary>
    public float threshold = 0.03f;

    /// <summary>How many triangles away the directions to the sea are averaged over.</summary>
    public int neighbourhood = 2;

    /// <summary>Samples along the longer side of the area.</summary>
    public int meshResolution = 150;

    /// <summary>The width of the strip, in metres.</summary>
    public int scaling = 1;

    private float height;

    public static Node mainTerrain => MyGameManager.Instance().terrainManager!.internalTerrains![0].Node;

    public static float areaTriangle(Vector3 A, Vector3 B, Vector3 C) => Vector3.Cross(B - A, C - A).Length() / 2;

    /// <summary>Builds the strip for an area whose ground is given by a function of x and z.</summary>
    public MeshData Build(Bounds area, float waterLevel, Func<float, float, Vector3> sample)
    {
        height = waterLevel;
        float ratio = area.Size.X / area.Size.Z;
        int nx = Maths.RoundToInt(meshResolution * Math.Min(ratio, 1));
        int nz = Maths.RoundToInt(meshResolution / Math.Max(ratio, 1));
        Vector3[] samples =
        [
            .. from i in Enumerable.Range(0, nx)
               from j in Enumerable.Range(0, nz)
               select sample(area.Min.X + i * area.Size.X / (nx - 1), area.Min.Z + j * area.Size.Z / (nz - 1)),
        ];
        return extractShoreTriangles(FindShore(samples, nx, nz));
    }

    protected override void OnStart()
    {
        if (!SmartFoxManager.IsServer && Node.Get<MeshRenderer>() is { Mesh: not null } shoreLine)
            StartRoutine(adaptPlaneToTerrain(shoreLine));
    }

    private static Vector3 Probe(float x, float z, int layers) =>
        Physics.Raycast(new Vector3(x, RayLength, z), -Vector3.Up, out RayHit hit, RayLength, layers) ? hit.Point : new Vector3(x, 0, z);

    private IEnumerator<Wait> adaptPlaneToTerrain(MeshRenderer shoreLine)
    {
        yield return Wait.EndOfFrame;
        int layers = 1 << mainTerrain.Layer;
        shoreLine.Mesh = new Mesh("shoreLine", Build(shoreLine.Bounds, Node.Position.Y, (x, z) => Probe(x, z, layers)));
        Node.SetPose(Vector3.Zero, Quaternion.Identity);
        Node.LocalScale = Vector3.One;
    }

    /// <summary>The grid's triangles that the water level cuts, in the order of their numbers and linked to their neighbours.</summary>
    private List<Triangle> FindShore(Vector3[] samples, int nx, int nz)
    {
        var shore = new Triangle?[2 * (nx - 1) * (nz - 1)];
        for (int number = 0; number < shore.Length; number++)
        {
            int near = number / 2 / (nz - 1) * nz + number / 2 % (nz - 1);
            int far = near + nz;
            shore[number] = number % 2 == 0
                ? Triangle.CutBy(height, samples[near + 1], samples[far], samples[near])
                : Triangle.CutBy(height, samples[near + 1], samples[far + 1], samples[far]);
        }

        for (int number = 0; number < shore.Length; number++)
            shore[number]?.neighbours.AddRange(NeighboursOf(number, nx, nz).Select(other => shore[other]).OfType<Triangle>());

        return [.. shore.OfType<Triangle>()];
    }

    private static IEnumerable<int> NeighboursOf(int number, int nx, int nz)
    {
        (int i, int j, bool isLower) = (number / 2 / (nz - 1), number / 2 % (nz - 1), number % 2 == 0);
        if (!isLower || j > 0)
            yield return number - 1;

        if (isLower || j < nz - 2)
            yield return number + 1;

        if (isLower ? i > 0 : i < nx - 2)
            yield return number + (isLower ? 3 - 2 * nz : 2 * nz - 3);
    }
}
