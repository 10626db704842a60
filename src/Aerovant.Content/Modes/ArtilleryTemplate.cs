namespace Aerovant.Content;

/// <summary>The room's flak: three sandbagged guns beside each airfield, each with a gunner's seat of its own id.</summary>
internal static class ArtilleryTemplate
{
    public const string Name = "preArtilleries";

    /// <summary>Clear of the players' seats (their ids times 100) and of the objectives' holders and seats.</summary>
    private const int FirstSeatId = -101;

    private static readonly Vector3[] Places = [new(-150, 0, -250), new(-160, 0, 120), new(140, 0, 460)];

    private static readonly Mesh GunMesh = MeshBuilder.Lazy("flakEmplacement", DrawGun);

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        root.Add<ArtilleryHolder>();
        int id = FirstSeatId;
        foreach (AirfieldSite field in Maps.Fields)
        {
            foreach (Vector3 place in Places)
            {
                Vector3 at = Maps.Countryside.OnGround(new Vector2(field.ToWorld(place).X, field.ToWorld(place).Z));
                Node gun = root.AddChild(new Node($"flak{-id}") { Position = at, Rotation = field.Rotation, Layer = MyGameManager.layerBuilding });
                gun.AddModel(GunMesh);
                gun.AddChild("seat", new Vector3(0, 0.9f, -1.4f)).Add(new TargetSettings { carrierId = id-- });
            }
        }

        return root;
    }

    private static void DrawGun(MeshBuilder mesh)
    {
        mesh.Around(Vector3.Up, 10, () => mesh.Tint(0xA89A78).Ball(new Vector3(3.2f, 0.4f, 0), new Vector3(0.9f, 0.45f, 0.6f)));
        mesh.Tint(0x4D5446).Cylinder(Vector3.Zero, Vector3.Up * 0.9f, 0.9f);
        mesh.Tint(0x3E4538).Box(new Vector3(0, 1.3f, 0), new Vector3(1.4f, 0.8f, 1.6f));
        mesh.Tint(0x262A24).At(new Vector3(0, 1.5f, 0.4f), Quaternion.Euler(-50, 0, 0),
            () => mesh.Cylinder(Vector3.Zero, Vector3.Forward * 3.8f, 0.12f));
        mesh.Tint(0x59604F).Box(new Vector3(0, 1.3f, -0.6f), new Vector3(1.6f, 1.1f, 0.1f));
    }
}
