namespace Aerovant.Content;

/// <summary>
/// The two aircraft carriers of the carrier rooms, each on its own loop of sea: a flight deck that airplanes land on, an
/// island with its funnel, a side lift, three manned turrets, a spawn point at the stern, and fires, smoke and explosions.
/// </summary>
internal static class CarrierTemplates
{
    public const string Name = "preCarriers";

    private const string DeckName = "takeoffDeck";
    private const float DeckLength = 190;
    private const float DeckWidth = 28;
    private const float DeckHeight = 15;
    private const float HullWidth = 22;

    // The island stands on a sponson outboard of the starboard deck edge, so that the whole deck is a clear take-off lane:
    // an airplane that swings a few degrees off the line in its run still passes it.
    private const float IslandX = DeckWidth / 2 + 2.5f;

    private static readonly Mesh HullMesh = MeshBuilder.Lazy("carrierHull", DrawHull);
    private static readonly Mesh LiftMesh = MeshBuilder.Lazy("carrierLift", mesh => mesh.Tint(0x6B645A).Box(Vector3.Zero, new Vector3(12, 0.6f, 14)));

    private static readonly Template EnemyIcon = Icon("carrierEnemyInMap", Color.Hex(0xFF3B26));
    private static readonly Template FriendIcon = Icon("carrierFriendInMap", Color.Hex(0x49B8FF));
    private static readonly Template NeutralIcon = Icon("carrierNeutralInMap", Color.Hex(0xE8E2D0));

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        var holder = root.Add(new CarriersHolder());
        holder.leftCarrier = Carrier(root, "CarrierLeft", CarrierMultiplayerMove.LeftTag, "leftCarrierPath", ModeRoutes.LeftCarrier, -10);
        holder.rightCarrier = Carrier(root, "CarrierRight", CarrierMultiplayerMove.RightTag, "rightCarrierPath", ModeRoutes.RightCarrier, -13);
        return root;
    }

    private static CarrierMultiplayerMove Carrier(Node root, string name, string tag, string pathName, Vector3[] route, int seatIds)
    {
        ModeRoutes.Add(root, pathName, route);
        Node carrier = root.AddChild(new Node(name)
        {
            Tag = tag,
            Layer = MyGameManager.layerTerrain,
            Position = route[0],
            Rotation = Quaternion.LookRotation(route[1] - route[0], Vector3.Up),
        });
        carrier.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 2_000_000 });
        carrier.AddModel(HullMesh);
        Node lift = AddSolids(carrier, tag);

        Node spawn = carrier.AddChild("spawnPosition", new Vector3(0, DeckHeight + 2.2f, -DeckLength / 2 + 24));
        Node[] turrets =
        [
            Turret(carrier, "leftTurret", new Vector3(-DeckWidth / 2 + 1.5f, DeckHeight, 55), seatIds - 1),
            Turret(carrier, "rightTurret", new Vector3(DeckWidth / 2 - 1.5f, DeckHeight, -45), seatIds - 2),
            Turret(carrier, "centerTurret", new Vector3(0, DeckHeight, DeckLength / 2 - 6), seatIds - 3),
        ];

        var move = carrier.Add(new CarrierMultiplayerMove
        {
            explosions = Effects(carrier),
            leftTorretSoldier = turrets[0],
            rightTorretSoldier = turrets[1],
            centerTorretSoldier = turrets[2],
            spawnPosition = spawn,
            sidePlatform = lift,
            pathName = pathName,
            baseEnemyInMap = EnemyIcon,
            baseFriendInMap = FriendIcon,
            baseNeutralInMap = NeutralIcon,
        });
        carrier.Add(new CarrierMultiplayerParenting { carrierMove = move });

        AddLifeBar(carrier, move);
        return move;
    }

    /// <summary>What airplanes, shells and walkers meet: the deck, the hull, the island and the side lift, which it returns.</summary>
    private static Node AddSolids(Node carrier, string tag)
    {
        Node Solid(string part, Vector3 centre, Vector3 size)
        {
            Node node = carrier.AddChild(new Node(part) { Tag = tag, Layer = MyGameManager.layerTerrain, LocalPosition = centre });
            node.Add(new BoxCollider { Size = size });
            return node;
        }

        // The deck is a take-off strip, so an airplane that stands or lands on it does not count as striking it.
        Solid(DeckName, new Vector3(0, DeckHeight - 0.5f, 0), new Vector3(DeckWidth, 1, DeckLength));
        Solid("hull", new Vector3(0, DeckHeight / 2 - 2, 0), new Vector3(HullWidth, DeckHeight - 4, DeckLength - 16));
        Solid("island", new Vector3(IslandX, DeckHeight + 5, 12), new Vector3(5, 22, 26));

        Node lift = carrier.AddChild(new Node("sideLift") { Tag = tag, Layer = MyGameManager.layerTerrain, LocalPosition = new Vector3(-DeckWidth / 2 - 6, -1.13f, -20) });
        lift.AddModel(LiftMesh);
        lift.Add(new BoxCollider { Size = new Vector3(12, 0.6f, 14) });
        return lift;
    }

    /// <summary>The carrier's life bar and its label, high over the deck.</summary>
    private static void AddLifeBar(Node carrier, CarrierMultiplayerMove move)
    {
        Node bar = carrier.AddChild("bar", new Vector3(0, DeckHeight + 40, 0));
        MeshRenderer renderer = ObjectivesContent.AddLifeBar(bar, Vector3.Zero, 30, 2.5f);
        (move.fan, move.healthBarRenderer) = (bar, renderer);
        move.playerLabel = bar.AddChild("label", Vector3.Up * 4).Add(new Label
        {
            InWorld = true,
            TextSize = 40,
            Color = LifeBars.Rest,
            Shadow = Color.Black.WithAlpha(0.7f),
        });
    }

    /// <summary>A flak station on the deck's edge, which a soldier mans by walking into it.</summary>
    private static Node Turret(Node carrier, string name, Vector3 place, int seatId) =>
        GroundFlak.AddStation(carrier, name, seatId, carrier.TransformPoint(place), carrier.LocalEulerAngles.Y).Node;

    private static CarrierExplosion Effects(Node carrier)
    {
        Node holder = carrier.AddChild("explosions", new Vector3(0, DeckHeight, 0));
        ParticleEmitter[] fires = [.. new[] { -60f, 5f, 60f }.Select(z => Aerovant.Content.Effects.CrashFire(holder.AddChild("fire", Vector3.Forward * z), 6))];
        ParticleEmitter[] smokes = [.. new[] { -40f, 30f }.Select(z => Aerovant.Content.Effects.Smoke(holder.AddChild("smoke", Vector3.Forward * z), 5))];
        foreach (float z in (float[])[-70, -20, 30, 70])
        {
            Node blast = holder.AddChild("blast", Vector3.Forward * z);
            blast.AddSound(Sounds.Explosion, 1500);
        }

        return holder.Add(new CarrierExplosion { crashFire = fires, smoke = smokes });
    }

    private static Template Icon(string name, Color color) => new(name, () =>
    {
        var icon = new Node(name);
        icon.AddIcon("Rim", Icons.Shield, 0, 0, 22, Theme.Night);
        icon.AddIcon("Face", Icons.Shield, 0, 0, 18, color);
        return icon;
    });

    // A grey hull with a flared bow under an overhanging wooden flight deck, with its island to starboard.
    private static void DrawHull(MeshBuilder mesh)
    {
        float half = DeckLength / 2;
        mesh.Tint(0x5B6470).Taper(new Vector3(0, -3, -4), new Vector3(HullWidth - 4, DeckHeight - 1, DeckLength - 30), new Vector2(1.18f, 1));
        mesh.Tint(0x5B6470).Taper(new Vector3(0, -3, half - 22), new Vector3(8, DeckHeight - 1, 26), new Vector2(2.2f, 1));
        mesh.Tint(0x3B2A22).Box(new Vector3(0, -2.6f, -4), new Vector3(HullWidth - 3.6f, 0.8f, DeckLength - 32));
        mesh.Tint(0x8C7A5C).Box(new Vector3(0, DeckHeight - 0.5f, 0), new Vector3(DeckWidth, 1, DeckLength));
        mesh.Tint(0xF1EBDC).Box(new Vector3(0, DeckHeight + 0.02f, 0), new Vector3(0.8f, 0.05f, DeckLength - 10));
        for (float z = -half + 8; z < half - 4; z += 16)
            mesh.Tint(0xF1EBDC).Box(new Vector3(0, DeckHeight + 0.02f, z), new Vector3(DeckWidth - 4, 0.05f, 0.5f));

        const float islandX = IslandX;
        mesh.Tint(0x5B6470).Taper(new Vector3(islandX - 2, DeckHeight - 6, 12), new Vector3(4, 5.5f, 22), new Vector2(2, 1));
        mesh.Tint(0x6A7380).Box(new Vector3(islandX, DeckHeight + 6, 12), new Vector3(5, 12, 26));
        mesh.Tint(0x4E5662).Box(new Vector3(islandX, DeckHeight + 13, 16), new Vector3(5.6f, 3, 12));
        mesh.Tint(0x2B2F35).Cylinder(new Vector3(islandX, DeckHeight + 12, 4), new Vector3(islandX, DeckHeight + 20, 4), 2.6f, 2.3f);
        mesh.Tint(0x2B2F35).Cylinder(new Vector3(islandX, DeckHeight + 14, 20), new Vector3(islandX, DeckHeight + 24, 20), 0.25f);
        mesh.Tint(0xF3DC9A).Box(new Vector3(islandX - 2.55f, DeckHeight + 10, 12), new Vector3(0.1f, 0.9f, 20));
    }
}
