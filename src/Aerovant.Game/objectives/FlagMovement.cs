namespace Aerovant.Game;

/// <summary>Makes a flag's cloth wave, by moving each vertex along z with a sine of the time and of where it lies.</summary>
public sealed class FlagMovement : Component
{
    public float speed = 1;
    public int globalScale = 20;
    public float scaleZ = 0.02f;

    private Mesh? mesh;
    private Vertex[] baseHeight = [];
    private Vertex[] vertices = [];

    protected override void OnStart()
    {
        if (Node.Get<MeshRenderer>() is not { Mesh: { } shared } renderer)
            return;
        mesh = new Mesh(shared.Name + " (waving)");
        mesh.Set(shared.Vertices, shared.Indices);
        renderer.Mesh = mesh;
        baseHeight = [.. mesh.Vertices];
        vertices = new Vertex[baseHeight.Length];
    }

    protected override void OnUpdate()
    {
        if (mesh is null || !Battlefield.IsPlayerPeer)
            return;

        float time = (float)Clock.Time;
        for (int i = 0; i < baseHeight.Length; i++)
        {
            Vector3 at = baseHeight[i].Position;
            vertices[i] = baseHeight[i] with { Position = at with { Z = at.Z + scaleZ * MathF.Sin(time * speed + (at.X + at.Y + at.Z) * globalScale) } };
        }

        // The ripple is a few centimetres deep, so the cloth keeps its normals.
        mesh.SetVertices(vertices);
    }
}
