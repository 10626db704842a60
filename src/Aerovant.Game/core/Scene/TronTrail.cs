/*
 * Every late update drops expired sections from the end of the list and adds one at the front once
 * the object has moved far enough. If either happened, the whole mesh is rebuilt from the list,
 * with two vertices for each section and two triangles between neighbours.
 */
using System.Runtime.InteropServices;

namespace Aerovant.Game;

/// <summary>
/// Holds the point in world space and the game time at which it was laid.
/// </summary>
public readonly record struct TronTrailSection(Vector3 point, Vector3 upDir, double time);

/// <summary>Draws a fading ribbon behind a moving object, into the mesh of the renderer beside it.</summary>
public sealed class TronTrail : Component
{
    // Objects wait at the world's origin before they are placed, and must not draw a trail from there.
    private const float ParkedDistanceSquared = 50;

    public float height = 2;
    public float fastTrailTime = 2;
    public float fastTrailDistance = 2;
    public float slowTrailTime = 1;
    public float slowTrailDistance = 0.1f;
    public bool alwaysUp;
    public bool slowTrail = true;
    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0);

    /// <summary>Newest first.</summary>
    private readonly List<TronTrailSection> sections = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<int> triangles = [];
    private readonly Mesh mesh = new("trail");

    private float time => slowTrail ? slowTrailTime : fastTrailTime;

    private float minDistance => slowTrail ? slowTrailDistance : fastTrailDistance;

    protected override void OnCreate() => Node.Require<MeshRenderer>().Mesh = mesh;

    protected override void OnLateUpdate()
    {
        Vector3 position = Node.Position;
        // Compares squares, so the radius is about 7.07 units. Inside it nothing expires either,
        // and an existing ribbon stays as it is.
        if (position.LengthSquared() < ParkedDistanceSquared)
            return;

        bool changed = false;
        // The oldest section is last, so the loop can stop at the first one that is still young
        // enough.
        for (; sections.Count > 0 && Clock.Time > sections[^1].time + time; changed = true)
            sections.RemoveAt(sections.Count - 1);

        if (sections.Count == 0 || Vector3.Distance(sections[0].point, position) > minDistance)
        {
            sections.Insert(0, new TronTrailSection(position, alwaysUp ? Vector3.Up : Node.Up, Clock.Time));
            changed = true;
        }

        if (changed)
            RebuildMesh();
    }

    private void RebuildMesh()
    {
        vertices.Clear();
        triangles.Clear();
        // With fewer than two sections both lists stay empty, which clears the old ribbon from the
        // mesh.
        for (int i = 0; sections.Count >= 2 && i < sections.Count; i++)
        {
            (Vector3 point, Vector3 up, double born) = sections[i];
            // The newest section counts as age 0. With a trail time of 1, one laid 0.25 seconds
            // ago gets 0.25, a quarter of the way to endColor.
            float age = i == 0 ? 0 : Maths.Clamp01((float)(Clock.Time - born) / time);
            Color color = Color.Lerp(startColor, endColor, age);
            // Sections are kept in world space, but the mesh needs points relative to its node.
            vertices.Add(new Vertex(Node.InverseTransformPoint(point), Vector3.Up, new Vector2(age, 0), color));
            vertices.Add(new Vertex(Node.InverseTransformPoint(point + up * height), Vector3.Up, new Vector2(age, 1), color));
            // Even indices are the lower edge and odd ones the upper: for i = 1 this adds 0, 1, 2
            // and 2, 1, 3.
            if (i > 0)
                triangles.AddRange(2 * i - 2, 2 * i - 1, 2 * i, 2 * i, 2 * i - 1, 2 * i + 1);
        }

        mesh.Set(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(triangles));
    }
}
