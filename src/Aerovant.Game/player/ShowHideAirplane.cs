namespace Aerovant.Game;

/// <summary>Chooses spawn points, moves the spawn marker, and ties the camera to the vehicle that the player has been given.</summary>
public sealed class ShowHideAirplane : Component
{
    public const int SpawnFriendAirport = 0;
    public const int SpawnEnemyAirport = 1;
    public const int CARRIERRIGHTSPAWNS = 2;
    public const int CARRIERLEFTSPAWNS = 3;

    private const float ClearRadius = 15;
    private const int MostRepicks = 20;

    /// <summary>Half the width of the strip that an airplane rolls along from its start, wide enough for a fighter's wings.</summary>
    private const float LaneHalfWidth = 12;

    /// <summary>How far ahead of a start, and behind it, its strip reaches: past every row of the starting grid.</summary>
    private const float LaneMetres = 150;
    private const float NoseUpPitch = 6.008189f * Maths.RadiansToDegrees;
    private const float ReentryLift = 2.6f;
    private const float TankDropHeight = 3.5f;
    private const float TankProbeHeight = 5;
    private const float TankProbeLength = 50;
    private const float MountViewDistance = 8.5f;

    /// <summary>How far the camera trails a tank.</summary>
    public float farViewTankDistance = 14;

    private static readonly Vector3 AirplaneFarAnchor = new(0, 5.49f, -14.77358f);
    private static readonly Vector3 AirplaneNearAnchor = new(0, 4.08f, -3.09f);
    private static readonly Vector3 ParachuterFarAnchor = new(0.633f, 1.4f, -10);
    private static readonly Vector3 ParachuterNearAnchor = new(0.44f, 1.42f, -1.08f);
    private static readonly Vector3 SoldierFarAnchor = new(0.633f, 1.52f, -6);
    private static readonly Vector3 SoldierNearAnchor = new(0.44f, 1.56f, -2);
    private static readonly Vector3 TankFarAnchor = new(0, 7.021229f, -10.77358f);

    /// <summary>The spawn marker: where the local vehicle is, or is about to be.</summary>
    public Node airplane = null!;
    public Node targetTransform = null!;
    public SetScreen screen = null!;

    private readonly Collider[] occupants = new Collider[1];
    private int lastSpawnIndex;

    /// <summary>The layers of everything that flies, drives or walks.</summary>
    public static int VehicleLayers =>
        1 << MyGameManager.layerMyself | 1 << MyGameManager.layerEnemy | 1 << MyGameManager.layerEnemyNonPlayer;

    public int currentSpawnPoint { get; private set; } = -1;

    /// <summary>Whether the player sees his own vehicle's model.</summary>
    public bool display { get; private set; } = true;

    public Node? currentPlane { get; private set; }

    public EngineManager? propeller { get; private set; }

    public Body? attachedRb => propeller.OrNull()?.getRigidbody();

    public Node[] spawns
    {
        get => MovingAirplane.Terrain.getspawns;
        set => MovingAirplane.Terrain.getspawns = value;
    }

    public bool bombEnabled { set => (propeller.OrNull() as PropellerManager)?.bombEnabled = value; }

    public int getSpawnIndex(int avion, bool airplaneteam)
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            return SpawnFriendAirport;

        return SmartFoxManager.gameType switch
        {
            // Where every pilot is every other's enemy, any field will do; a side starts at its own.
            GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert => Rng.Range(0, spawns.Length),
            GameTypeEnum.BombCarriers when spawns.Length > CARRIERLEFTSPAWNS => airplaneteam ? CARRIERRIGHTSPAWNS : CARRIERLEFTSPAWNS,
            _ => airplaneteam ? SpawnEnemyAirport : SpawnFriendAirport,
        };
    }

    /// <summary>Any point below the spawn group, or the group itself when it has none.</summary>
    public Node getChildSpawn(int spawnIndex)
    {
        var points = spawns[spawnIndex].Tree(includeInactive: true);
        lastSpawnIndex = points.Count > 1 ? Rng.Range(1, points.Count) : 0;
        return points[lastSpawnIndex];
    }

    public void GetAirplanePos(int avion, bool airplaneteam, out int spawnIndex, out Vector3 position, out Quaternion rotation)
    {
        spawnIndex = getSpawnIndex(avion, airplaneteam);
        var point = getChildSpawn(spawnIndex);

        // A start in line with an airplane already there would have one of them roll into the other on take-off, so a
        // start with its strip clear comes first; where the field holds none, a start merely clear of others will do.
        for (var repicks = 0; repicks < MostRepicks && (IsOccupied(point) || IsInLineWithAnother(point)); repicks++)
            point = getChildSpawn(spawnIndex);
        for (var repicks = 0; repicks < MostRepicks && IsOccupied(point); repicks++)
            point = getChildSpawn(spawnIndex);

        position = point.Position;
        rotation = Quaternion.Euler(NoseUpPitch, point.EulerAngles.Y, 0);
    }

    public Vector3 getTankSpawnNearAirport(bool friendAirport)
    {
        var points = MovingAirplane.Terrain.gettankSpawns[friendAirport ? 0 : 1].Children;
        return (lastSpawnIndex < points.Count ? points[lastSpawnIndex] : Rng.Pick(points)).Position;
    }

    /// <summary>Moves the marker, and with it the camera and the player's airplane.</summary>
    public void SetLocation(Vector3 position, Vector3 eulerAngles)
    {
        var rotation = Quaternion.Euler(eulerAngles);
        MoveMarker(position, rotation);
        if (propeller.OrNull() is not PropellerManager plane || attachedRb is not { } body)
            return;

        plane.Node.Get<MyNetworkRigidbody>()?.Teleport(position, rotation);
        if (!body.IsKinematic)
            body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.ResetInertia();
    }

    public void SetAirplanePos(PropellerManager prop, int spawnIndex, Vector3 pos, Vector3 rot)
    {
        currentSpawnPoint = spawnIndex;
        propeller = (EngineManager)prop;
        SetLocation(pos, rot);
    }

    public void RelocateManual(Vector3 pos, Quaternion rotation) => SetLocation(pos + Vector3.Up * ReentryLift, rotation.EulerAngles);

    /// <summary>Levels the marker and keeps its heading.</summary>
    public void SetParachuterPosition() =>
        MoveMarker(airplane.Position, Quaternion.FromTo(airplane.Up, Vector3.Up) * airplane.Rotation);

    public void PositionTank(int index)
    {
        var position = airplane.Position;
        var overhead = position + Vector3.Up * TankProbeHeight;
        if (Physics.Raycast(overhead, Vector3.Down, out var hit, TankProbeLength, 1 << MyGameManager.layerTerrain))
            position = hit.Point;
        if (!SmartFoxManager.IsHorse(index) && !SmartFoxManager.IsBike(index))
            position.Y += TankDropHeight;
        SetLocation(position, new Vector3(0, airplane.EulerAngles.Y, 0));
    }

    public void InitAirplane(int index, Node newplane)
    {
        var plane = newplane.Require<PropellerManager>();
        (currentPlane, propeller) = (newplane, (EngineManager)plane);
        newplane.Name = "playerPlane";
        plane.dualGun = index is not (0 or 2);

        screen.FarTarget.LocalPosition = AirplaneFarAnchor;
        screen.NearTarget.LocalPosition = AirplaneNearAnchor;
        screen.maxDistance = plane.farViewAirplaneDistance;
        screen.SetFogDefaults();
        DisplayAirplane(display);
    }

    public void InitParachuter(Node newchar) => TakePerson(newchar, "playerParachute", ParachuterFarAnchor, ParachuterNearAnchor);

    public void InitFPS(Node newchar) => TakePerson(newchar, "playerFps", SoldierFarAnchor, SoldierNearAnchor);

    public void InitTank(Node newchar, int index)
    {
        var vehicle = newchar.Require<TankEngineManager>();
        (currentPlane, propeller) = (newchar, vehicle);
        newchar.Name = "playerTank";
        vehicle.dualGun = false;

        bool isMount = SmartFoxManager.IsHorse(index) || SmartFoxManager.IsBike(index);
        screen.FarTarget.LocalPosition = TankFarAnchor;
        screen.NearTarget.LocalPosition = AirplaneNearAnchor;
        screen.maxDistance = isMount ? MountViewDistance : farViewTankDistance;
        DisplayAirplane(display);
    }

    public void DisplayAirplane(bool show)
    {
        display = show;
        propeller.OrNull()?.DisplayAirplane(show);
        screen.hudManager.FitNearClip(inCockpit: !show && propeller is PropellerManager);
    }

    private void TakePerson(Node person, string name, Vector3 farAnchor, Vector3 nearAnchor)
    {
        (currentPlane, propeller) = (person, person.Require<ParachuteMovement>());
        person.Name = name;
        screen.FarTarget.LocalPosition = farAnchor;
        screen.NearTarget.LocalPosition = nearAnchor;
        screen.maxDistance = farAnchor.Length();
        DisplayAirplane(display);
    }

    private bool IsOccupied(Node point)
    {
        if (Physics.OverlapSphere(point.Position, ClearRadius, occupants, VehicleLayers) == 0)
            return false;

        Log.Error($"collided with:{occupants[0].Node.Name} rb:{occupants[0].Body}");
        return true;
    }

    private static bool IsInLineWithAnother(Node point)
    {
        var ahead = point.Forward with { Y = 0 };
        return Physics.SphereCast(point.Position, LaneHalfWidth, ahead, out _, LaneMetres, VehicleLayers)
            || Physics.SphereCast(point.Position, LaneHalfWidth, -ahead, out _, LaneMetres, VehicleLayers);
    }

    private void MoveMarker(Vector3 position, Quaternion rotation)
    {
        var cameraParent = screen.camTr.Parent;
        screen.SetCamTrParent(airplane);
        airplane.SetPose(position, rotation);
        screen.SetCamTrParent(cameraParent);
    }
}
