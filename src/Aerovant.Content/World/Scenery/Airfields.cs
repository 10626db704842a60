namespace Aerovant.Content;

/// <summary>The buildings of the two airfields: eight hangars, a watch office, huts, fuel tanks and a wind sock.</summary>
internal static class Airfields
{
    private const float RoofGap = 1.5f;

    private static readonly Vector3 Office = new(-100, 0, 70);
    private static readonly Vector3 FuelDump = new(-150, 0, 125);
    private static readonly Vector3 HutSize = new(7, 3, 20);
    private static readonly Vector3[] Huts = [.. Enumerable.Range(0, 5).Select(i => new Vector3(-165, 0, -400 + i * 93))];

    public static void Register()
    {
        Assets.RegisterTemplate("preHangarEmitter", BuildFire);
        Assets.Register("explosionAudio", () => Sounds.Get(Sounds.Explosion));
        foreach (AirfieldSite site in Maps.Fields)
        {
            Color roof = Color.Hex(site.IsFriendly ? 0x7C8458 : 0x77818C);
            Mesh hangar = MeshBuilder.Lazy("Hangar", mesh => mesh.Hangar(roof));
            Mesh camp = MeshBuilder.Lazy("Airfield camp", mesh => DrawCamp(mesh, site));
            Assets.RegisterTemplate(TemplateOf(site), () => Build(site, hangar, camp));
        }
    }

    public static void AddAirfieldHolder(this Node baseGame, AirfieldSite site)
    {
        Node holder = baseGame.AddChild(site.IsFriendly ? "airport" : "airportenemy", site.Center);
        holder.LocalRotation = site.Rotation;
        holder.Add<AddMyself>();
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
            Vector3 size = Buildings.HangarSize - Vector3.UnitY * RoofGap;
            target.Add(new BoxCollider { Center = Vector3.UnitY * size.Y / 2, Size = size });
            target.Add(new HangarCollider { targetType = TargetType.Land });
        }

        airfield.AddModel(camp);
        airfield.AddSolid("office", Office, 0, new Vector3(9, 11, 12));
        airfield.AddSolid("fuel", FuelDump, 0, new Vector3(10, 7, 34));
        foreach (Vector3 hut in Huts)
            airfield.AddSolid("hut", hut, 0, HutSize + Vector3.UnitY * 2);

        return airfield;
    }

    private static void DrawCamp(MeshBuilder mesh, AirfieldSite site)
    {
        mesh.At(Office, mesh.WatchOffice);
        foreach (Vector3 hut in Huts)
            mesh.At(hut, () => mesh.Gabled(HutSize, 0x8A6E4C, 0x55584E, 2));

        for (int tank = -1; tank <= 1; tank++)
            mesh.Tint(0xC9CBC4).Cylinder(FuelDump + new Vector3(0, 0, tank * 12), FuelDump + new Vector3(0, 7, tank * 12), 5);

        mesh.At(new Vector3(-56, 0, -345), () => mesh
            .Tint(0xEDE8DA).Wire(Vector3.Zero, new Vector3(0, 9, 0), 0.12f)
            .Tint(0xE0702C).Cylinder(new Vector3(0, 8.6f, 0), new Vector3(2.2f, 8, -2.6f), 0.55f, 0.22f, 6));
        mesh.At(Office + new Vector3(10, 0, -10), () => mesh
            .Tint(0xEDE8DA).Wire(Vector3.Zero, new Vector3(0, 15, 0), 0.14f)
            .Tint(site.IsFriendly ? 0x2F62B8 : 0xC03A2B).Sheet(new(0, 15, 0), new(2.4f, 14.7f, -3), new(2.4f, 12.3f, -3), new(0, 12.5f, 0)));
    }

    private static Node BuildFire()
    {
        var node = new Node("preHangarEmitter");
        Node roof = node.AddChild("roof", new Vector3(0, 7, 0));
        node.Add(new HangarExplosion { smoke = Effects.Smoke(roof, 5), crashFire = Effects.Blaze(roof, 3) });
        return node;
    }
}
