namespace Aerovant.Game;

// Scenery is switched off while the player is far from it.
public sealed partial class MovingAirplane
{
    // The gap between the two keeps an object at the limit from flickering.
    private const float CullBeyondSquared = 6_250_000;
    private const float RestoreWithinSquared = 6_000_000;

    public Node[] distanceObjects = [];

    private readonly List<Node> distanceTransforms = [];

    public void AddDistanceObject(Node scenery) => distanceTransforms.Add(scenery);

    public void RemoveDistanceObject(Node scenery) => distanceTransforms.Remove(scenery);

    private void CullDistantObjects()
    {
        // Whoever decides hits for the whole room needs all of it.
        var keepsAll = SmartFoxManager.IsMultiplayerAndConnected && MySpawner.roomNetwork.OrNull() is { HasStateAuthority: true };
        for (var i = distanceTransforms.Count - 1; i >= 0; i--)
        {
            if (distanceTransforms[i].OrNull() is not { } scenery)
                continue;

            var squared = Vector3.DistanceSquared(scenery.Position, Node.Position);
            if (keepsAll || squared < RestoreWithinSquared)
                scenery.SetActive(true);
            else if (squared > CullBeyondSquared)
                scenery.SetActive(false);
        }

        if (keepsAll)
            distanceTransforms.Clear();
    }
}
