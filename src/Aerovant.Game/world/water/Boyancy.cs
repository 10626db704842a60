namespace Aerovant.Game;

/// <summary>Floats a body with a box collider on the ocean, by a spring at each of a few points of its footprint.</summary>
public sealed class Boyancy : Component
{
    private const float MostLiftWhenSinking = 3;

    public Ocean2? ocean;

    /// <summary>The force of one spring for each metre of depth.</summary>
    public float mag = 1;

    /// <summary>The height of the points in the body's own space.</summary>
    public float ypos;

    /// <summary>Points along x and along z; at least 2 each.</summary>
    public int ax = 2;

    public int ay = 2;
    public float dampCoeff = 0.2f;
    public bool sink;

    /// <summary>Shared out unevenly among the points, so that a sinking body lists.</summary>
    public float sinkForce = 3;

    private Body? body;
    private (Vector3 Point, float SinkForce)[] blobs = [];

    public void Sink(bool isActive) => sink = isActive;

    protected override void OnEnable() => ocean ??= Scenes.FindWithTag(Ocean2.OceanTag)?.Get<Ocean2>();

    protected override void OnStart()
    {
        body = Node.Require<Body>();
        body.CenterOfMass = new Vector3(0, -0.5f, 0);
        Vector3 box = Node.Require<BoxCollider>().Size;
        float[] weights = [.. Enumerable.Range(0, ax * ay).Select(_ => MathF.Pow(Rng.Value, 2))];
        blobs = [.. weights.Select((weight, i) => (PointOf(i / ay, i % ay), weight / weights.Sum() * sinkForce))];

        Vector3 PointOf(int i, int j) => new(box.X * (i / (ax - 1f) - 0.5f), ypos, box.Z * (j / (ay - 1f) - 0.5f));
    }

    protected override void OnFixedStep()
    {
        foreach ((Vector3 local, float push) in blobs)
        {
            Vector3 point = Node.TransformPoint(local);
            float pull = sink ? Math.Max(mag * point.Y, -MostLiftWhenSinking) + push : mag * (point.Y - SurfaceAt(point));
            body!.AddForceAt(Vector3.Up * -(pull + dampCoeff * body.VelocityAt(point).Y), point);
        }
    }

    private float SurfaceAt(Vector3 point) => ocean.OrNull() is { Enabled: true } sea ? sea.GetWaterHeightAtLocation(point.X, point.Z) : 0;
}
