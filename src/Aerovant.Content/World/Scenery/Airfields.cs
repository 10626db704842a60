/*
 * Registers the two airfields as templates and builds each from hangars, one camp mesh and
 * separate collision boxes. AddAirfieldHolder places a node in the world whose HangarStatus names
 * the template that Register stored. Build and DrawCamp both work in the airfield's own
 * coordinates and read the same position constants, so what is seen and what is solid stay
 * together. The wind sock and pennants are drawn without a box.
 */
namespace Aerovant.Content;

/// <summary>The buildings of the two airfields: eight hangars, a watch office, huts, fuel tanks and a wind sock.</summary>
internal static class Airfields
{
    private const float RoofGap = 1.5f;
    private const float PropScale = 1.5f;
    private const float ClutterSeenFromMetres = 380;
    private const int Tents = 12;
    /// <summary>
    /// The first tent's place. TentAt alternates between two columns 13 metres apart and steps 17
    /// metres per pair, so tent 5 stands at (163, 0, -256).
    /// </summary>
    private static readonly Vector3 TentLines = new(150, 0, -290);

    /// <summary>What stops a horse or a tank at a bell tent's canvas: a box within its round wall, as high as the eaves.</summary>
    private static readonly Vector3 TentSolid = new(5, 3.2f, 5);
    private static readonly Vector3 LorrySolid = new(2, 2.8f, 5.6f);
    /// <summary>
    /// Drawn about the origin, so that one mesh can be placed beside each hangar.
    /// </summary>
    private static readonly Mesh Stores = MeshBuilder.Lazy("Stores", mesh => Enlarged(mesh, Vector3.Zero, () => AirfieldProps.DrawStores(mesh)));

    private static readonly Vector3 Office = new(-100, 0, 70);
    private static readonly Vector3 FuelDump = new(-150, 0, 125);
    private static readonly Vector3 HutSize = new(7, 3, 20);
    /// <summary>
    /// Five huts in a row along z, from -400 to -28.
    /// </summary>
    private static readonly Vector3[] Huts = [.. Enumerable.Range(0, 5).Select(i => new Vector3(-165, 0, -400 + i * 93))];

    public static void Register()
    {
        // Only functions are registered here.
        Assets.RegisterTemplate("preHangarEmitter", BuildFire);
        Assets.Register("explosionAudio", () => Sounds.Get(Sounds.Explosion));
        foreach (AirfieldSite site in Maps.Fields)
        {
            // Each side has its own hangar mesh, which all the hangars of that field share.
            Mesh hangar = MeshBuilder.Lazy("Hangar", mesh => HangarShed.Draw(mesh, site.IsFriendly));
            Mesh camp = MeshBuilder.Lazy("Airfield camp", mesh => DrawCamp(mesh, site));
            Assets.RegisterTemplate(TemplateOf(site), () => Build(site, hangar, camp));
        }
    }

    public static void AddAirfieldHolder(this Node baseGame, AirfieldSite site)
    {
        Node holder = baseGame.AddChild(site.IsFriendly ? "airport" : "airportenemy", site.Center);
        // The rotation turns the field's own axes into the world's, so the offsets in Build need
        // no conversion.
        holder.LocalRotation = site.Rotation;
        holder.Add<AddMyself>();
        // This must equal a key registered above, which is why both come from TemplateOf.
        holder.Add(new HangarStatus { airportname = TemplateOf(site), load = 0.5f });
    }

    private static string TemplateOf(AirfieldSite site) => site.IsFriendly ? "preAirport" : "preAirportEnemy";

    private static Node Build(AirfieldSite site, Mesh hangarMesh, Mesh camp)
    {
        var airfield = new Node(TemplateOf(site)) { Layer = MyGameManager.layerBuilding };
        for (int i = 0; i < AirfieldSite.HangarCount; i++)
        {
            Node hangar = airfield.AddChild($"{(site.IsFriendly ? "hf" : "he")}{i}", AirfieldSite.HangarOffset(i));
            hangar.AddModel(hangarMesh);

            // It is not tagged as a building, because blasts spare those.
            Node target = hangar.AddChild("hangarCollider");
            // The box is lower than the shed by RoofGap, and its centre is raised by half its
            // height so that it stands on the ground.
            Vector3 size = HangarShed.Size - Vector3.UnitY * RoofGap;
            target.Add(new BoxCollider { Center = Vector3.UnitY * size.Y / 2, Size = size });
            target.Add(new HangarCollider { targetType = TargetType.Land });
        }

        airfield.AddModel(camp);
        AddClutter(airfield);
        // At 11 metres the box takes in the cabin on the roof as well as the 7 metre walls.
        airfield.AddSolid("office", Office, 0, new Vector3(9, 11, 12));
        // Covers all three tanks: with centres 12 metres apart and radii of 5, they span 34
        // metres.
        airfield.AddSolid("fuel", FuelDump, 0, new Vector3(10, 7, 34));
        // The extra 2 metres match the ridge that DrawHut puts on the walls.
        foreach (Vector3 hut in Huts)
            airfield.AddSolid("hut", hut, 0, HutSize + Vector3.UnitY * 2);
        for (int tent = 0; tent < Tents; tent++)
            airfield.AddSolid("tent", TentAt(tent), 0, TentSolid);

        return airfield;
    }

    private static void DrawCamp(MeshBuilder mesh, AirfieldSite site)
    {
        // Everything here goes into one mesh. A change to a position or size must also suit the
        // boxes made in Build.
        mesh.At(Office, mesh.WatchOffice);
        foreach (Vector3 hut in Huts)
            mesh.At(hut, () => DrawHut(mesh));

        for (int tank = -1; tank <= 1; tank++)
            mesh.Tint(0xC9CBC4).Cylinder(FuelDump + new Vector3(0, 0, tank * 12), FuelDump + new Vector3(0, 7, tank * 12), 5);

        int[] colors = site.IsFriendly ? [0x24478F, 0xF2EEE2, 0xBE2B26] : [0x1C1B1A, 0xC9C4B4, 0x1C1B1A];
        // Enlarged scales and turns a prop about its own origin before moving it, so these places
        // are true airfield metres.
        Enlarged(mesh, new Vector3(-56, 0, -345), () => AirfieldProps.DrawWindsock(mesh));
        Enlarged(mesh, new Vector3(-84, 0, -285), () => AirfieldProps.DrawPennant(mesh, colors));
        Enlarged(mesh, Office + new Vector3(10, 0, -10), () => AirfieldProps.DrawPennant(mesh, colors));
        for (int tent = 0; tent < Tents; tent++)
            Enlarged(mesh, TentAt(tent), () => AirfieldProps.DrawTent(mesh));
    }

    /// <summary>The tents stand in two lines beside the vehicles' starting places.</summary>
    private static Vector3 TentAt(int tent) => TentLines + new Vector3(tent % 2 * 13, 0, tent / 2 * 17);

    private static void DrawHut(MeshBuilder mesh)
    {
        mesh.Gabled(HutSize, 0x8A6E4C, 0x666A5E, 2);
        mesh.Windows(HutSize, new Vector2(1.2f, 1), 1.8f, 5);
    }

    /// <summary>The small props of the hangar screen would be lost on a field of this size.</summary>
    private static void Enlarged(MeshBuilder mesh, Vector3 place, Action draw) => mesh.Placed(
        Matrix4x4.CreateScale(PropScale) * Matrix4x4.CreateRotationY(1) * Matrix4x4.CreateTranslation(place), draw);

    /// <summary>Drums, crates and lorries between the hangars. The drums and crates are low, and nothing collides with them.</summary>
    private static void AddClutter(Node airfield)
    {
        // Stores stand beside each hangar, but lorries only beside even ones.
        for (int gap = 0; gap < AirfieldSite.HangarCount; gap++)
        {
            Vector3 corner = AirfieldSite.HangarOffset(gap) + new Vector3(22, 0, 19);
            airfield.AddModel(Stores, position: corner).MaxDistance = ClutterSeenFromMetres;
            if (gap % 2 != 0)
                continue;
            Node lorry = airfield.AddChild(GroundModels.Lorry());
            // The gap varies the heading: 40 degrees at gap 0, 134 at gap 2 and 228 at gap 4.
            lorry.SetLocalPose(corner + new Vector3(6, 0, 11), Quaternion.Euler(0, 40 + gap * 47, 0));
            // This limits only the drawing; the lorry's solid is not affected by distance.
            lorry.Require<MeshRenderer>().MaxDistance = ClutterSeenFromMetres;
            // As a child of the lorry, the box turns with it and needs no heading of its own.
            lorry.AddSolid("lorrySolid", Vector3.Zero, 0, LorrySolid);
        }
    }

    private static Node BuildFire()
    {
        // Smoke and blaze hang from a point 7 metres up, and HangarExplosion is given both so that
        // it can control them.
        var node = new Node("preHangarEmitter");
        Node roof = node.AddChild("roof", new Vector3(0, 7, 0));
        node.Add(new HangarExplosion { smoke = Effects.Smoke(roof, 5), crashFire = Effects.Blaze(roof, 3) });
        return node;
    }
}
