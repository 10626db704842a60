namespace Aerovant.Content;

/// <summary>
/// The manned machine guns: an airplane's gunners, and the gunners of whatever else carries them (a bomber of a mode, the
/// zeppelin), and the gun that every seat fires.
/// </summary>
public static class GunnerSeats
{
    private const float GunRangeMetres = 700;

    // A ring or a turret turns well round, but not into its own tail or wings.
    private const float RingYawDegrees = 80;
    private const float RingPitchDegrees = 60;

    /// <summary>Where the gun turns, in the seat's axes: a little above and ahead of the gunner.</summary>
    private static readonly Vector3 GunMount = new(0, 0.45f, 0.3f);

    // A turret's barrels start low in its ring and rise a little toward the muzzles.
    private const float BreechShare = 0.25f;
    private const float BarrelRadius = 0.03f;

    internal static void Register() =>
        Assets.RegisterTemplate("preAirplaneGun", () => AircraftContent.AddGun(new Node("seatGun")).Node);

    /// <summary>
    /// A seat under <paramref name="parent"/> that faces where its gunner looks out, with its gun mounted before him.
    /// <paramref name="carrierId"/> is its holder id: an airplane's seats are given theirs by the airplane, anything else
    /// gives a negative one of its own, under which the seat is found. <paramref name="carrier"/> is the body that moves it.
    /// </summary>
    public static TargetSettings Add(
        Node parent, GunnerSeat place, Body? carrier, bool canSwitch, int carrierId = 0, bool isFlak = false)
    {
        var node = parent.AddChild("seat", place.Place);
        node.LocalEulerAngles = new Vector3(0, place.Heading, 0);
        var pivot = place.Turret ?? GunMount;
        var mount = node.AddChild("gunMount", pivot);
        if (place.Turret is not null)
            mount.AddModel(TwinGuns([.. place.Muzzles.Select(muzzle => muzzle - pivot)]));
        return node.Add(new TargetSettings
        {
            carrierId = carrierId,
            rb = carrier,
            isFlak = isFlak,
            canSwitch = canSwitch,
            canExit = true,
            limitLeftRight = RingYawDegrees,
            limitUpDown = RingPitchDegrees,
            guns = [mount],
            gunsFire = [.. place.Muzzles.Select((muzzle, index) => mount.AddChild($"muzzle{index}", muzzle - pivot))],
            audioSource = node.AddSound(isFlak ? Sounds.Flak : Sounds.MachineGun, GunRangeMetres),

            // The gunner's eye is right behind the muzzle, where a full flash would hide all that he aims at.
            muzzleMinSize = 0.12f,
            muzzleMaxSize = 0.25f,
        });
    }

    /// <summary>A turret's barrels, from its ring to each muzzle, in the axes of the mount that turns them.</summary>
    private static Mesh TwinGuns(Vector3[] muzzles) => MeshBuilder.Lazy("turretGuns", mesh =>
    {
        mesh.Tint(Palette.Gunmetal);
        foreach (var muzzle in muzzles)
            mesh.Cylinder(muzzle with { Y = muzzle.Y * BreechShare, Z = 0 }, muzzle, BarrelRadius, sides: 5);
    });

    internal static TargetSettings AddTo(PropellerManager airplane, GunnerSeat place, int seatsAboard) =>
        Add(airplane.visualHolder, place, airplane.Node.Get<Body>(), canSwitch: seatsAboard > 1);
}
