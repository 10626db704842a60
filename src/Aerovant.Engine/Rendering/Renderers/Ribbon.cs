/*
 * Turns a line of points into a strip of quads: Write walks the points and joins the corners that
 * EdgesAt finds at each, so neighbouring quads share an edge.
 */
namespace Aerovant.Engine;

/// <summary>A line of some width through a list of points, which always turns its face to the viewer.</summary>
public sealed class Ribbon : QuadRenderer
{
    /// <summary>In the object's own space.</summary>
    public List<Vector3> Points { get; } = [];

    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public override void Write(WorldQuads quads, in Viewpoint view)
    {
        // A lone point has no segment, and EdgesAt would divide zero by zero.
        if (Points.Count < 2)
            return;

        (QuadVertex left, QuadVertex right) = EdgesAt(0, view.Position);
        for (int i = 1; i < Points.Count; i++)
        {
            (QuadVertex nextLeft, QuadVertex nextRight) = EdgesAt(i, view.Position);
            quads.Add(left, nextLeft, nextRight, right);
            (left, right) = (nextLeft, nextRight);
        }
    }

    private (QuadVertex Left, QuadVertex Right) EdgesAt(int index, Vector3 eye)
    {
        // Goes by index, not length: of five points, the second is at 0.25.
        float along = index / (Points.Count - 1f);
        Vector3 point = Node.TransformPoint(Points[index]);
        // An end point stands in for its own missing neighbour.
        Vector3 before = Node.TransformPoint(Points[Math.Max(index - 1, 0)]);
        Vector3 after = Node.TransformPoint(Points[Math.Min(index + 1, Points.Count - 1)]);
        // Square to both line and sight; half the width, in world units whatever the object's
        // scale.
        Vector3 side = Vector3.Cross(after - before, eye - point).Normalized * (float.Lerp(StartWidth, EndWidth, along) / 2);
        Color color = Color.Lerp(StartColor, EndColor, along);
        return (new(point - side, new Vector2(along, 0), color), new(point + side, new Vector2(along, 1), color));
    }
}
