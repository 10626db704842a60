/*
 * Keeps a minimap dot, filed by id, for each enemy and pilot near enough to show.
 * PositionEverybodyAtMap marks the named enemies first and, in a connected room, goes on to parked
 * planes and other pilots' vehicles. Mark finds or makes the dot, passes enemies on to the
 * screen-edge arrows, and lets PlaceOnMap set the position, as the carrier and submarine icons do.
 * RemoveUserFromMap takes away dot and arrow together, so both dictionaries must use the same ids.
 */
namespace Aerovant.Game;

// The dots on the minimap, and who is too far away to be shown at all.
public sealed partial class MovingAirplane
{
    private const float DotDepth = -2.1f;
    internal const float IconDepth = -2;
    /// <summary>
    /// Kept squared, as 4,000,000, so that it compares directly with a squared distance and no root
    /// is needed.
    /// </summary>
    private const float SightRangeSquared = 2000 * 2000;

    /// <summary>The names of the player's own dot as it looks in an airplane, and on the ground.</summary>
    public const string OwnDotInAirplane = "inAirplane";
    public const string OwnDotOnGround = "onGround";

    /// <summary>The player's own dot, with one look for an airplane and one for everything else.</summary>
    public Node dotInMap = null!;
    public Template enemyInMap = null!;
    public Template friendInMap = null!;

    private readonly Dictionary<string, (int Id, Vector3 Position)> enemies = [];
    private readonly Dictionary<int, Node> dotsInMap = [];

    // Computer pilots have no player id; they count down from here, clear of the holders' small negative ids.
    private int nextEnemyId = -10000;

    public Node map => screenManager.hudManager.map;

    /// <summary>
    /// A known name keeps its id, so its dot and arrow follow it. New names take -10000, then
    /// -10001 and so on, and an id is not handed out again after removal.
    /// </summary>
    public void SetEnemyTarget(string name, Vector3 position) =>
        enemies[name] = (enemies.TryGetValue(name, out var known) ? known.Id : nextEnemyId--, position);

    public void RemoveEnemyTarget(string name)
    {
        if (enemies.Remove(name, out var enemy))
            RemoveUserFromMap(enemy.Id);
    }

    public void RemoveUserFromMap(int id)
    {
        // A friend has a dot but no arrow, so each is looked up and removed on its own; an unknown
        // id does nothing.
        if (dotsInMap.Remove(id, out var dot))
            dot.Destroy();
        if (arrowEnemiesInScreenBorders.Remove(id, out var arrow))
            arrow.Destroy();
    }

    /// <summary>A world position in the space of the map's parent; zero when it is off the map.</summary>
    public Vector3 FindPositionInMap(Vector3 position, float localz) =>
        Minimap.Locate(position, map) is { } point ? new Vector3(point, localz) : Vector3.Zero;

    /// <summary>
    /// Without a room the answer is false, and distance alone then decides.
    /// </summary>
    private static bool CarriesModeObject(int playerId) =>
        MySpawner.roomNetwork.OrNull() is { } room
        && (playerId == room.envu || playerId == room.fuf || playerId == room.fue || playerId == room.medicu);

    private void PositionEverybodyAtMap()
    {
        // Must come before the first Mark, or the arrows of this pass would be clipped against the
        // view of an earlier one.
        frustumIsCurrent = false;
        foreach (var (id, position) in enemies.Values)
        {
            // A position of exactly zero is taken as no position, and the enemy is skipped.
            if (position != Vector3.Zero)
                Mark(id, position, isFriend: false);
        }

        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return;

        foreach (var parked in SmartFoxManager.staticPlanes.Values)
        {
            // Parked planes only get their tooFar flag here and no dot; being on a carrier does
            // not excuse them from the range.
            if (parked.Exists() && parked.getId() != SmartFoxManager.PlayerId)
                parked.tooFar = parked.Node.Position == Vector3.Zero || IsOutOfSight(parked.Node.Position);
        }

        foreach (var vehicle in SmartFoxManager.enginelist.Values)
        {
            if (vehicle.Exists() && vehicle.userData.OrNull() is { } pilot && pilot != SmartFoxManager.MySelf)
                MarkOrHide(vehicle, pilot);
        }
    }

    private bool IsOutOfSight(Vector3 position) => Vector3.DistanceSquared(position, Node.Position) > SightRangeSquared;

    private void MarkOrHide(EngineManager vehicle, UserData pilot)
    {
        var position = vehicle.Node.Position;
        // The player's own vehicle is never too far. For others a zero position hides them
        // outright, while a distance over 2000 is forgiven on a carrier or for a pilot the room
        // names in CarriesModeObject.
        vehicle.tooFar = vehicle != SeatedIn && (position == Vector3.Zero
            || (IsOutOfSight(position) && !IsOnCarrier(vehicle) && !CarriesModeObject(pilot.PlayerId)));
        // The dot is destroyed, not hidden, so Mark makes a new one when the pilot comes back into
        // range.
        if (vehicle.tooFar)
            RemoveUserFromMap(pilot.PlayerId);
        else
            Mark(pilot.PlayerId, position, SmartFoxManager.IsFriend(SmartFoxManager.MySelf, pilot));
    }

    private void Mark(int id, Vector3 position, bool isFriend)
    {
        // Off the map neither arrow nor dot is touched, so no new ones are made for a point that
        // cannot be placed.
        if (Minimap.Locate(position, map) is null)
            return;

        if (!isFriend)
            CalculateEnemyTargetArrows(id, position);
        // A missing dot is made under the map's parent, the space that located points are given
        // in. The look is chosen only now, so a dot already made keeps it if the pilot's side
        // changes.
        if (dotsInMap.GetValueOrDefault(id).OrNull() is not { } dot)
            dotsInMap[id] = dot = (isFriend ? friendInMap : enemyInMap).Instantiate(map.Parent);
        PlaceOnMap(dot, position, DotDepth);
    }

    internal void PlaceOnMap(Node icon, Vector3 position, float depth)
    {
        if (Minimap.Locate(position, map) is not { } point)
            return;

        // An icon made elsewhere is moved once into the space of the located points. Turn and
        // scale are reset only at that move, so later changes to them last.
        if (icon.Parent != map.Parent)
        {
            icon.SetParent(map.Parent, keepWorldPose: false);
            (icon.LocalRotation, icon.LocalScale) = (Quaternion.Identity, Vector3.One);
        }

        icon.LocalPosition = new Vector3(point, depth);
    }

    private void PositionSubmarines()
    {
        // The list is read below without a null check, so this flag may be true only once
        // submarines is set.
        if (!MySpawner.Instance.IsSubmarinesLoaded)
            return;

        foreach (var submarine in MySpawner.Instance.submarines!.Submarines)
        {
            if (!submarine.Exists() || submarine.icon.OrNull() is not { } icon)
                continue;

            PlaceOnMap(icon, submarine.Node.Position, IconDepth);
            // The icon follows the active state of fanName, and a null fanName hides it. It is
            // placed even while hidden, so it appears in the right spot.
            icon.SetActive(submarine.fanName?.ActiveSelf ?? false);
        }
    }
}
