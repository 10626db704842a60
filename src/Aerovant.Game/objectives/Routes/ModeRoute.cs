namespace Aerovant.Game;

/// <summary>A route of the scene, looked for by its name until it is there.</summary>
public sealed class ModeRoute(string name)
{
    /// <summary>Farther than this from its place, a mover is put there at once.</summary>
    private const float SnapMetres = 100;

    public string Name => name;

    /// <summary>The curve through its points, once it has been found.</summary>
    public Spline? Known { get; private set; }

    /// <summary>Looks for the route; true once it is known.</summary>
    public bool Fetch() => (Known ??= NamedPath.Find(name)?.Spline) is not null;

    /// <summary>
    /// Moves a node towards its place on the route, turned to look a little way ahead. A node far off snaps to it.
    /// </summary>
    /// <param name="turnFirst">Turns from where the node was, rather than from where it has got to.</param>
    public static void Follow(Node node, Vector3 target, Vector3? ahead, float step, float turnStep, bool turnFirst)
    {
        bool snaps = Vector3.DistanceSquared(node.Position, target) > SnapMetres * SnapMetres;
        if (turnFirst)
            Turn(node, ahead, snaps ? 1 : turnStep);
        node.Position = snaps ? target : Maths.Lerp(node.Position, target, step);
        if (!turnFirst)
            Turn(node, ahead, snaps ? 1 : turnStep);
    }

    /// <summary>Puts a node at the route's end, facing the way that it was going.</summary>
    public void PlaceAtEnd(Node node)
    {
        if (Known is not { } spline)
            return;

        Vector3 end = spline.At(1);
        node.Position = end;
        Turn(node, end + (end - spline.At(0.99f)), 1);
    }

    private static void Turn(Node node, Vector3? ahead, float step)
    {
        if (ahead is not { } lookAt || Vector3.DistanceSquared(lookAt, node.Position) < 1e-6f)
            return;

        node.Rotation = Maths.Slerp(node.Rotation, Quaternion.LookRotation(lookAt - node.Position, Vector3.Up), step);
    }
}
