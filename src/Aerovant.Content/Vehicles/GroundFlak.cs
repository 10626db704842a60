namespace Aerovant.Content;

/// <summary>
/// Flak guns that stand on their own, entered by walking into them: those of both airfields, which the room makes, and any that
/// a carrier or a mode's object mounts with <see cref="AddStation"/>.
/// </summary>
public static class GroundFlak
{
    private const float FlakRangeMetres = 2500;
    private const float MountHeight = 1.1f;
    private const float BarrelLength = 3.2f;
    private const float HighestPitchDegrees = 85;

    /// <summary>Each station's id; the room's other holders have the ones from -1 to -49.</summary>
    private const int FirstId = -50;

    /// <summary>Beside the runway, on the side away from the hangars, at each end of the field.</summary>
    private static readonly Vector3[] Places = [new(125, 0, -160), new(125, 0, 260)];

    private static readonly Vector3 BaseSize = new(4.2f, 1.1f, 4.2f);

    private static readonly Mesh Emplacement = MeshBuilder.Lazy("flakEmplacement", mesh =>
    {
        // Two courses of sandbags, the upper one laid over the joints of the lower.
        foreach (var (course, turn) in ((float, float)[])[(0, 0), (1, 11.25f)])
        {
            mesh.At(Vector3.Zero, Quaternion.Euler(0, turn, 0), () => mesh.Around(Vector3.Up, 16, () =>
                mesh.Tint(course == 0 ? 0x9C8A62 : 0xA8966C)
                    .Taper(new Vector3(0, course * 0.34f, 2.3f), new Vector3(0.95f, 0.34f, 0.55f), new Vector2(0.85f, 0.7f))));
        }

        mesh.Tint(0x6F6A5E).Box(new Vector3(0, 0.05f, 0), new Vector3(3.6f, 0.1f, 3.6f));
        mesh.Tint(Palette.Gunmetal).Cylinder(new Vector3(0, 0.1f, 0), new Vector3(0, MountHeight - 0.1f, 0), 0.35f, 0.25f, 8);
        foreach (var leg in (float[])[0, 90, 180, 270])
        {
            mesh.At(Vector3.Zero, Quaternion.Euler(0, leg + 45, 0), () =>
                mesh.Tint(Palette.Gunmetal).Box(new Vector3(0, 0.15f, 0.8f), new Vector3(0.16f, 0.12f, 1.4f)));
        }
    });

    private static readonly Mesh Carriage = MeshBuilder.Lazy("flakCarriage", mesh =>
    {
        mesh.Tint(0x55604A).Box(new Vector3(0, MountHeight + 0.15f, 0), new Vector3(1.3f, 0.3f, 1.5f));
        mesh.BothSides(() => mesh.Tint(0x55604A).Box(new Vector3(0.5f, MountHeight + 0.6f, 0.2f), new Vector3(0.12f, 0.8f, 0.7f)));
        mesh.Tint(0x4B5541).Box(new Vector3(0, MountHeight + 0.6f, 0.75f), new Vector3(1.4f, 0.55f, 0.05f));
        mesh.Tint(Palette.Leather).Box(new Vector3(0, MountHeight + 0.5f, -0.75f), new Vector3(0.5f, 0.1f, 0.45f));
        mesh.Tint(Palette.Gunmetal).Box(new Vector3(0, MountHeight + 0.4f, -0.75f), new Vector3(0.08f, 0.5f, 0.08f));
    });

    private static readonly Mesh Barrel = MeshBuilder.Lazy("flakBarrel", mesh =>
    {
        mesh.Tint(Palette.Gunmetal).Box(new Vector3(0, -0.12f, 0.1f), new Vector3(0.42f, 0.36f, 0.9f));
        mesh.Tint(Palette.Gunmetal).Cylinder(Vector3.Zero, Vector3.Forward * BarrelLength, 0.09f, 0.07f, 8);
        mesh.Tint(Palette.Soot).Cylinder(Vector3.Forward * (BarrelLength - 0.35f), Vector3.Forward * (BarrelLength + 0.05f), 0.11f, 0.11f, 8);
    });

    internal static void Register() => Assets.RegisterTemplate("preGroundFlak", Build);

    /// <summary>All stations under one networked object, so that the room spawns them at once.</summary>
    private static Node Build()
    {
        var root = new Node("preGroundFlak");
        root.Add<NetObject>();
        root.Add<GroundFlakHolder>();
        int id = FirstId;
        foreach (var field in Maps.Fields)
        {
            foreach (var place in Places)
                AddStation(root, $"Flak{-id}", id--, field.ToWorld(place) with { Y = field.Center.Y }, field.Heading + 90);
        }

        return root;
    }

    /// <summary>
    /// A station under <paramref name="parent"/>, which must be under a networked object. Its <paramref name="id"/> is a
    /// negative holder id that no other holder of the room has; its name begins as a person's touch expects.
    /// </summary>
    public static TargetSettings AddStation(Node parent, string name, int id, Vector3 foot, float heading)
    {
        var station = parent.AddChild($"{TargetCollider.NamePrefix}{name}", foot);
        (station.LocalEulerAngles, station.Layer, station.Tag) = (new Vector3(0, heading, 0), MyGameManager.layerEnemy, "enemy");
        station.Add(new Body { IsKinematic = true, Mass = 3000 });
        station.Add(new BoxCollider { Center = Vector3.Up * BaseSize.Y / 2, Size = BaseSize });
        station.AddModel(Emplacement, Models.Matt);

        var mount = station.AddChild("mount");
        mount.AddModel(Carriage, Models.Painted);
        var barrel = mount.AddChild("barrel", new Vector3(0, MountHeight + 0.75f, 0.2f));
        barrel.AddModel(Barrel, Models.Painted);
        var muzzle = barrel.AddChild("muzzle", Vector3.Forward * (BarrelLength + 0.2f));
        var gunnerPlace = mount.AddChild("seat", new Vector3(0, MountHeight + 0.55f, -0.75f));

        var seat = gunnerPlace.Add(new TargetSettings
        {
            carrierId = id,
            isFlak = true,
            canExit = true,
            bodyRotation = mount,
            guns = [barrel],
            gunsFire = [muzzle],
            limitLeftRight = 180,
            limitUpDown = HighestPitchDegrees,
            nearTargetPosition = new Vector3(0, 0.9f, -0.2f),
            farTargetPosition = new Vector3(0, 2.5f, -7),
            muzzleMinSize = 1.5f,
            muzzleMaxSize = 2.5f,
            smoke = Effects.Smoke(station.AddChild("smoke", Vector3.Up * 1.5f), 2),
            audioSource = station.AddSound(Sounds.Flak, FlakRangeMetres),
        });
        var network = station.Add(new TargetNetwork { targetSettings = seat, initialCarrierId = id });
        station.Add(new TargetCollider { targetNetwork = network, targetSettings = seat });
        return seat;
    }
}
