/*
 * Sets up the island's landmarks in two stages. Register names the tavern music and one template
 * for each farm; AddLandmarks then puts the fixed sights on the map, while farms get only empty
 * sites that refer to those templates by name. Register therefore has to run before a farm is
 * loaded. Positions are map coordinates whose second number is z, and Land supplies the height.
 */
namespace Aerovant.Content;

/// <summary>The island's sights: the lighthouse, the tavern, the farms and hayricks that stream in, and the updraught on the moor.</summary>
internal static class Landmarks
{
    private const float FarmLoadMetres = 1800;
    private const float IndoorsRadius = 3.5f;

    // Together the outdoor zones cover the whole map, since a pilot who crashes in the tavern starts again far away.
    private const float OutdoorsRadius = 20_000;

    private static readonly Countryside Land = Maps.Countryside;
    private static readonly Vector2 TavernPlace = new(-3330, -3330);
    private static readonly Vector3 TavernSize = new(14, 6, 22);
    private static readonly Vector2[] Farms = [new(-3330, -2250), new(-2350, -3300), new(-1150, -3050), new(-250, -4000)];

    public static void Register()
    {
        Assets.Register("TavernMusic", () => Sounds.Get(Sounds.Tavern));
        for (int i = 0; i < Farms.Length; i++)
        {
            // The callbacks run later, so each needs its own copy; capturing i would give them all
            // the value it has after the loop.
            int farm = i;
            // Made once outside the template's callback, so every copy of a farm built from the
            // template shares one mesh.
            Mesh buildings = MeshBuilder.Lazy("Farm", mesh => DrawFarm(mesh, farm));
            Assets.RegisterTemplate(FarmName(farm), () => BuildFarm(farm, buildings));
        }
    }

    public static void AddLandmarks(this Node map)
    {
        AddLighthouse(map);
        AddTavern(map);
        AddUpdraught(map);
        map.AddWindmills();
        AddFarms(map);
    }

    /// <summary>Loading a zone marks all but one neighbour as unloaded, so only two farms are zones and the rest load singly.</summary>
    private static void AddFarms(Node map)
    {
        // Every site exists before the loaders are added, because AddZone looks its site up here
        // and each of the two zones must then be told of the other.
        Node[] sites = [.. Farms.Select((place, farm) => map.AddChild($"farmSite{farm}", Land.OnGround(place)))];
        (LevelLoader first, LevelLoader second) = (AddZone(0), AddZone(1));
        (first.overlappingSphere, second.overlappingSphere) = (second, first);
        // The limit is given as a square, 1800 * 1800 = 3,240,000, to suit the distanceSquared
        // field.
        for (int farm = 2; farm < sites.Length; farm++)
            sites[farm].Add(new LoadOnDistance { prefabName = FarmName(farm), distanceSquared = FarmLoadMetres * FarmLoadMetres });

        // The farm loads within 1800 and is dropped beyond 2340. The gap keeps an airplane that
        // circles near the border from loading and unloading it over and over. The child carries
        // the template's name, so it must come from FarmName.
        LevelLoader AddZone(int farm) => sites[farm].Add(new LevelLoader
        {
            loadPositionOnEnter = [sites[farm].AddChild(FarmName(farm))],
            distance = FarmLoadMetres,
            unloadWhenFar = true,
            distanceToUnload = FarmLoadMetres * 1.3f,
        });
    }

    /// <summary>
    /// The one source of the names that tie the templates in Register to the loaders in AddFarms.
    /// </summary>
    private static string FarmName(int farm) => $"preFarm{farm}";

    private static Node BuildFarm(int farm, Mesh buildings)
    {
        var node = new Node(FarmName(farm));
        node.AddModel(buildings);
        node.AddSolid("farmhouse", Vector3.Zero, 0, new Vector3(9, 8, 15));
        // Place and turn repeat those of the barn in DrawFarm; move one and the other must follow,
        // or pilots will hit empty air.
        node.AddSolid("barn", new Vector3(20, 0, 12), 90, new Vector3(11, 8, 24));
        return node;
    }

    private static void DrawFarm(MeshBuilder mesh, int farm)
    {
        mesh.Cottage(new Vector3(9, 6, 15), farm);
        mesh.At(new Vector3(20, 0, 12), Quaternion.Euler(0, 90, 0), () => mesh.Gabled(new Vector3(11, 5, 24), 0x8A5A3C, 0x6A6458, 5));
        for (int rick = 0; rick < 6; rick++)
        {
            // Whole-number division and remainder lay six ricks out in two rows of three: rick 4
            // gives (-22 - 11, -14 + 13) = (-33, -1).
            Vector2 offset = new Vector2(-22 - rick % 3 * 11, -14 + rick / 3 * 13);
            // The mesh is drawn relative to the farm, so the farm's own ground point is taken off
            // again. What remains is the offset and the difference in height, sunk by 0.5. This
            // holds only while the farm's site is not rotated.
            Vector3 foot = Land.OnGround(Farms[farm] + offset, -0.5f) - Land.OnGround(Farms[farm]);
            mesh.Tint(0xD6B85E).Cylinder(foot, foot + Vector3.UnitY * 3, 2.3f, 2.7f, 7)
                .Cylinder(foot + Vector3.UnitY * 3, foot + Vector3.UnitY * 5.6f, 2.9f, 0.1f, 7);
        }
    }

    private static void AddLighthouse(Node map)
    {
        var place = new Vector2(-2500, 0);
        // Walks from z = 0 towards negative z in steps of 10 until the ground is at least 4 high.
        // It ends only if the land on this line reaches that height, so check it when the place or
        // the terrain changes.
        while (Land.GroundAt(place) < 4)
            place.Y -= 10;

        Node tower = map.AddSolid("lighthouse", Land.OnGround(place), 0, new Vector3(7, 35, 7));
        tower.AddModel(MeshBuilder.Lazy("Lighthouse", mesh => mesh.Lighthouse()));
        // The bright box is longer than its dark casing, 3.6 against 3, and so shows only at the
        // two ends, like beams that sweep round as the lamp turns.
        Mesh lamp = MeshBuilder.Lazy("Lamp", mesh => mesh
            .Tint(0x4A5258).Box(Vector3.Zero, new Vector3(3.4f, 3, 3))
            .Tint(0xFFF2B8).Box(Vector3.Zero, new Vector3(2.4f, 2.2f, 3.6f)));
        tower.AddModel(lamp, Models.Glowing, new Vector3(0, 32.1f, 0)).Node.Add<AutoRotate>();
    }

    /// <summary>A barn-like hall, open at both ends, that a daring pilot can taxi through.</summary>
    private static void AddTavern(Node map)
    {
        // Only the roof and the two side walls are solid; both z ends stay open so that an
        // airplane can pass through.
        Node tavern = map.AddChild("tavern", Land.OnGround(TavernPlace));
        tavern.AddModel(MeshBuilder.Lazy("Tavern", DrawTavern));
        tavern.AddSolid("roof", Vector3.UnitY * TavernSize.Y, 0, TavernSize with { Y = 2 });
        foreach (int side in new[] { -1, 1 })
            tavern.AddSolid("wall", new Vector3(side * TavernSize.X / 2, 0, 0), 0, TavernSize with { X = 0.5f });

        Node lamp = tavern.AddChild("disco", Vector3.UnitY * (TavernSize.Y - 0.5f));
        lamp.LocalRotation = Quaternion.Euler(90, 0, 0);
        Node floor = tavern.AddChild("danceFloor", Vector3.UnitY * 2);
        floor.Layer = MyGameManager.layerFlag;
        // Centred at a height of 2 and 4 high, the trigger fills the hall from the floor up to 4,
        // below the roof at 6.
        floor.Add(new BoxCollider { Size = TavernSize with { Y = 4 }, IsTrigger = true });
        floor.Add(new JollyEnterScript
        {
            spotLight = lamp.Add(new Light { Kind = LightKind.Spot, Range = 18, SpotAngle = 140, Intensity = 3, Enabled = false }),
            colors = [Color.Hex(0xFF5A4A), Color.Hex(0x5AD0FF), Color.Hex(0xFFD24A), Color.Hex(0x8CFF6A)],
        });

        // Indoors reaches 3.5 from the middle of the hall. Each outdoor zone is centred 20,007
        // away with a radius of 20,000, so it begins 7 from the middle. The gap between them keeps
        // the two settings from applying at once.
        floor.Add(new ChangeToInsideColor { distance = IndoorsRadius });
        foreach (Vector3 way in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            floor.AddChild("outdoors", way * (OutdoorsRadius + 2 * IndoorsRadius))
                .Add(new ChangeToInsideColor { distance = OutdoorsRadius, setToInsideColor = false });
        }
    }

    private static void DrawTavern(MeshBuilder mesh)
    {
        mesh.Tint(0x9A7A52).Box(new Vector3(0, -0.9f, 0), TavernSize with { Y = 2 });
        mesh.Tint(0xB0553A).Roof(TavernSize, 5);
        // The top is scaled by (0, 1): it narrows to nothing across the hall but keeps its length,
        // which makes the gables that fill the ends beneath the roof.
        mesh.Tint(0xEDE3CC).Taper(Vector3.UnitY * TavernSize.Y, TavernSize with { Y = 5 }, Vector2.UnitY);
        mesh.BothSides(() => mesh.Box(new Vector3(TavernSize.X / 2, TavernSize.Y / 2, 0), TavernSize with { X = 0.5f }));
    }

    private static void AddUpdraught(Node map)
    {
        // Raised by half of the trigger's 400, so that the column of air starts at the ground.
        Node column = map.AddChild("updraught", Land.OnGround(new Vector2(-2550, -5000), 200));
        column.Layer = MyGameManager.layerFlag;
        column.Add(new BoxCollider { Size = new Vector3(250, 400, 250), IsTrigger = true });
        column.Add<WindSimply>();
    }
}
