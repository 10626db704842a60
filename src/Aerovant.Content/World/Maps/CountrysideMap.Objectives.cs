namespace Aerovant.Content;

// The default map's anchors of the modes played for an objective: the flag houses, the medic's bases, the submarines' waters
// and the bridges that bombs can break.
internal static partial class CountrysideMap
{
    private const float DeckThickness = 1.5f;
    private const float DeckWidth = 9;
    private const float BreakableSpan = 34;

    private static readonly Template Cottage = Prop("flagCottage", mesh => mesh.Cottage(new Vector3(7, 4, 10), style: 3));

    /// <summary>The medic's first stop, on the crest west of his hill, and the field hospital below it.</summary>
    private static readonly Vector2 MedicFirstBase = new(-713, -3510);

    private static readonly Vector2 MedicLastBase = new(-1313, -3510);

    private static readonly Mesh TentMesh = MeshBuilder.Lazy("medicTent", mesh =>
    {
        mesh.Tint(0xE6E0CC).Taper(Vector3.Zero, new Vector3(6, 3.4f, 8), new Vector2(0.08f, 1));
        mesh.Tint(Palette.Walnut).Cylinder(new Vector3(0, 0, 4.1f), new Vector3(0, 3.6f, 4.1f), 0.08f)
            .Cylinder(new Vector3(0, 0, -4.1f), new Vector3(0, 3.6f, -4.1f), 0.08f);
        foreach (float side in new[] { -1f, 1f })
        {
            var centre = new Vector3(side * 1.95f, 1.6f, 0);
            mesh.Tint(Palette.Scarlet).Box(centre, new Vector3(0.12f, 1.4f, 0.45f)).Box(centre, new Vector3(0.12f, 0.45f, 1.4f));
        }
    });

    private static readonly Mesh PointerMesh = MeshBuilder.Lazy("medicPointer", mesh =>
    {
        mesh.Tint(Palette.Walnut).Cylinder(Vector3.Zero, Vector3.Up * 4, 0.1f);
        mesh.Tint(Palette.Chalk).Box(new Vector3(0, 3.6f, 0.9f), new Vector3(0.15f, 0.7f, 1.8f));
        mesh.Tint(Palette.Scarlet).Taper(new Vector3(0, 3.25f, 1.8f), new Vector3(0.16f, 0.7f, 0.6f), new Vector2(1, 0.05f));
    });

    private const float ClearingMetres = 70;

    /// <summary>No tree stands near a flag house, the envelope's homes or a medic's base, so that a pilot can come down low to them.</summary>
    public static bool IsObjectiveClearing(Countryside land, Vector2 place) =>
        FlagSites(land).Concat(MapParts.EnvelopeHomes).Append(MedicFirstBase).Append(MedicLastBase).Append(new Vector2(Countryside.MedicPost.X, Countryside.MedicPost.Z))
            .Any(site => Vector2.DistanceSquared(site, place) < ClearingMetres * ClearingMetres);

    /// <summary>Beside the main road, not far from each airfield: team A's first.</summary>
    private static Vector2[] FlagSites(Countryside land)
    {
        Vector2[] road = land.Settlements.Roads[0].Points;
        return [road[18] + new Vector2(0, 30), road[^18] + new Vector2(0, 30)];
    }

    private static void AddObjectives(TerrainInfoHolder holder)
    {
        Node map = holder.Node;
        Vector2[] sites = FlagSites(Land);
        (holder.friendFlag, holder.enemyFlag) =
            (AddFlagHouse(map, "flagFriend", sites[0], friendly: true), AddFlagHouse(map, "flagEnemy", sites[1], friendly: false));
        (holder.friendFlag.theOtherFlag, holder.enemyFlag.theOtherFlag) = (holder.enemyFlag, holder.friendFlag);

        holder.medicBaseHolder = AddMedicBases(map);
        holder.submarineAllied = AddSeaLanes(map, "submarinesAllied", x: -4200);
        holder.submarineGerman = AddSeaLanes(map, "submarinesCentral", x: 1200);
    }

    /// <summary>A cottage with its flag in front: sparks while the flag is away, and a wide trigger that a pilot can fly or drive through.</summary>
    private static FlagHouse AddFlagHouse(Node map, string name, Vector2 place, bool friendly)
    {
        Node site = map.AddChild(name, Land.OnGround(place));
        site.SetActive(false);
        site.Add(new MemoryLoader { treesPrefab = Cottage, load = 0 });

        Node stand = site.AddChild("house", new Vector3(12, 0, 0));
        stand.LocalRotation = Quaternion.Euler(270, 0, 0);
        var house = stand.Add(new FlagHouse { friendly = friendly });
        house.flagHouseSparks = Beacons.Sparks(site.AddChild("sparksAt", new Vector3(12, 2, 0)), friendly ? Color.Hex(0x7FB2FF) : Color.Hex(0xFF8A70), 5);
        house.flagHouseSparks.SetActive(false);

        // On the flag layer, which an airplane's nose takes for harmless.
        Node volume = site.AddChild(new Node("captureTrigger") { LocalPosition = new Vector3(12, 20, 0), Layer = MyGameManager.layerFlag });
        volume.Add(new BoxCollider { Size = new Vector3(70, 40, 70), IsTrigger = true });
        volume.Add(new Body { IsKinematic = true });
        volume.Add(new FlagHouseCollider { house = house });
        return house;
    }

    private static readonly Template MedicBaseIcon = new("medicBaseInMap", () =>
    {
        var icon = new Node("medicBaseInMap");
        var cross = Icons.Solid("MedicCross", "M9 2h6v7h7v6h-7v7H9v-7H2V9h7z");
        icon.AddIcon("Rim", cross, 0, 0, 22, Theme.Night);
        icon.AddIcon("Face", cross, 0, 0, 18, Color.Hex(0xE8352B));
        return icon;
    });

    /// <summary>The medic starts where the holder stands; a tent on the next crest, and the final one in the valley.</summary>
    private static Node AddMedicBases(Node map)
    {
        Node bases = map.AddChild("medicBases", Countryside.MedicPost);
        bases.SetActive(false);
        Vector3 last = Land.OnGround(MedicLastBase) - bases.Position;
        Vector3 first = Land.OnGround(MedicFirstBase) - bases.Position;

        MedicBaseScript AddBase(string name, Vector3 at, bool final)
        {
            // The arrival trigger is on the flag layer, which an airplane's nose takes for harmless.
            Node tent = bases.AddChild(new Node(name) { LocalPosition = at, Layer = MyGameManager.layerFlag });
            tent.AddModel(TentMesh);
            tent.Add(new BoxCollider { Center = Vector3.Up * 4, Size = new Vector3(16, 8, 16), IsTrigger = true });
            tent.Add(new Body { IsKinematic = true });
            var glow = Beacons.Sparks(tent, Color.Hex(0xFFE08A), 6);
            glow.SetActive(false);
            return tent.Add(new MedicBaseScript
            {
                finalBase = final,
                lightRay = Beacons.Beam(tent, Color.Hex(0xFFF1C8)),
                FloorParticles = glow,
                iconInMap = MedicBaseIcon,
            });
        }

        var firstBase = AddBase("medicBase", first, final: false);
        AddBase("medicFinalBase", last, final: true);
        Node pointer = bases.AddChild("toFinalBase");
        Node post = pointer.AddChild("signpost", first + Vector3.Right * 10);
        post.LocalRotation = Quaternion.LookRotation((last - first) with { Y = 0 });
        post.AddModel(PointerMesh);
        Beacons.Beam(pointer.AddChild("finalBeacon", last), Color.Hex(0xFF9C7A), 1.2f);
        pointer.SetActive(false);
        firstBase.nextFlag = pointer;
        return bases;
    }

    private static Node AddSeaLanes(Node map, string name, float x)
    {
        Node lanes = map.AddChild(name);
        for (int lane = 0; lane < 3; lane++)
            lanes.AddChild($"lane{lane}", new Vector3(x, Maps.SeaLevel, -150 + lane * 300));

        return lanes;
    }

    /// <summary>A bridge's deck carries on both ends, and its middle span is a section that a bomb breaks for a while.</summary>
    private static void AddDeck(Node bridge, float length)
    {
        float end = (length - BreakableSpan) / 2;
        foreach (float side in new[] { -1f, 1f })
            bridge.AddSolid("deck", new Vector3(side * (BreakableSpan + end) / 2, -DeckThickness, 0), 0, new Vector3(end, DeckThickness, DeckWidth));

        Node span = bridge.AddSolid("span", new Vector3(0, -DeckThickness, 0), 0, new Vector3(BreakableSpan, DeckThickness, DeckWidth));
        Node sides = span.AddChild("sides");
        foreach (float side in new[] { -1f, 1f })
        {
            Node edge = sides.AddChild("edge", new Vector3(side * (BreakableSpan / 2 - 1), DeckThickness, 0));
            // Only a low kerb shows; while the span is down its edge blocks higher than it looks, like a torn end.
            edge.AddModel(MeshBuilder.Lazy("brokenEdge", mesh => mesh.Tint(0x8E8474).Taper(Vector3.Zero, new Vector3(1.2f, 0.35f, DeckWidth - 1), new Vector2(0.5f, 0.9f))));
            edge.Add(new BoxCollider { Center = Vector3.Up, Size = new Vector3(2, 2.2f, DeckWidth), Enabled = false });
        }

        Node center = span.AddChild("center", new Vector3(0, 0.07f, 0));
        center.AddModel(MeshBuilder.Lazy("bridgeSpan", mesh => mesh.Tint(0xCDB88C).Box(new Vector3(0, DeckThickness / 2, 0), new Vector3(BreakableSpan - 6, DeckThickness, DeckWidth - 1))));
        center.Add(new BoxCollider { Center = Vector3.Up * (DeckThickness / 2), Size = new Vector3(BreakableSpan - 6, DeckThickness, DeckWidth - 1), Enabled = false });
        span.Add(new BreakableRoad { sides = sides, center = center });
    }
}
