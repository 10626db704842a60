namespace Aerovant.Engine.Tests;

/// <summary>Builds the small worlds that the physics tests play in.</summary>
public abstract class PhysicsTest : EngineTest
{
    /// <summary>A square of 200 m around the origin, at height 0 there.</summary>
    protected static HeightFieldCollider Ground(float risePerMetreOfX = 0)
    {
        float[] heights = [.. Enumerable.Range(0, 21 * 21).Select(i => (i % 21 * 10 - 100) * risePerMetreOfX)];
        return Place(new HeightFieldCollider { Field = new HeightField(21, 21, new Vector2(200), heights) }, new(-100, 0, -100));
    }

    /// <summary>A level square of 200 m around the origin.</summary>
    protected static MeshCollider Sheet() => Place(
        new MeshCollider
        {
            Vertices = [new(-100, 0, -100), new(-100, 0, 100), new(100, 0, 100), new(100, 0, -100)],
            Triangles = [0, 1, 2, 0, 2, 3],
        },
        Vector3.Zero);

    protected static Collider Floor(string kind) => kind switch
    {
        "height field" => Ground(),
        "mesh" => Sheet(),
        _ => Place(new BoxCollider { Size = new(200, 0.2f, 200) }, new(0, -0.1f, 0)),
    };

    protected static T Place<T>(T component, Vector3 position) where T : Component =>
        Node.Create(typeof(T).Name).AddChild("part", position).Add(component);

    protected static Body Crate(Vector3 position, Body? body = null) =>
        Place(new BoxCollider(), position).Node.Add(body ?? new Body());
}
