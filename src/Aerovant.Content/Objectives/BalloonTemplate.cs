/*
 * Builds the networked holder and, under it, one winch and one balloon for each entry in Moorings.
 * BuildHolder passes each mooring to AddBalloon, which finds the ground there, sets the winch and
 * cable on it and hangs the envelope above. The meshes are static and shared by all the balloons,
 * with the envelope's outline coming from Profile. Each balloon gets its own collider, life bar
 * and fire effects, tied together by its BalloonMultiplayer.
 */
namespace Aerovant.Content;

/// <summary>
/// Four kite balloons on their cables, two over each airfield: a fat envelope with three tail lobes, a wicker basket and its
/// winch lorry on the ground.
/// </summary>
internal static class BalloonTemplate
{
    private const float Length = 28;
    private const float Radius = 5;
    /// <summary>
    /// Measured from the ground at the mooring to the envelope's centre; the cable's length is
    /// derived from it.
    /// </summary>
    private const float HeightAboveField = 260;

    // Team A's two stand north and south of its field, team B's likewise of the other.
    private static readonly (string Name, Vector2 Place)[] Moorings =
    [
        ("f1", new(-3250, -2550)), ("f2", new(-3950, -3450)), ("e1", new(-150, -2450)), ("e2", new(550, -3350)),
    ];

    private static readonly Mesh EnvelopeMesh = MeshBuilder.Lazy("kiteBalloon", mesh =>
    {
        mesh.Tint(0xC9BFA2).Lathe(Profile(), 16);
        // Three air-filled lobes at the tail, one up and two slanting down, which keep it heading into the wind.
        mesh.Tint(0xB0A888);
        foreach (float roll in new[] { 0f, 120f, 240f })
            mesh.At(Vector3.Zero, Quaternion.Euler(0, 0, roll), () => mesh.Ball(new Vector3(0, Radius * 0.75f, -Length * 0.36f), new Vector3(0.5f, 2.6f, 4.6f), 8));
        mesh.Tint(Palette.Leather).Cylinder(new Vector3(0, -Radius, 2), new Vector3(0, -Radius - 6, 0.5f), 0.03f)
            .Cylinder(new Vector3(0, -Radius, -4), new Vector3(0, -Radius - 6, -0.5f), 0.03f);
        mesh.Tint(0x8A6A3C).Box(new Vector3(0, -Radius - 6.7f, 0), new Vector3(1.3f, 1.2f, 1.3f));
    });

    private static readonly Mesh WinchMesh = MeshBuilder.Lazy("balloonWinch", mesh =>
    {
        mesh.Tint(Palette.Olive).Box(new Vector3(0, 1.2f, 0), new Vector3(2.2f, 1.2f, 5.5f)).Box(new Vector3(0, 2.1f, 1.8f), new Vector3(2, 1.3f, 1.6f));
        mesh.Tint(Palette.Steel).Cylinder(new Vector3(-0.9f, 2.2f, -1.2f), new Vector3(0.9f, 2.2f, -1.2f), 0.55f);
        foreach (float z in new[] { -1.8f, 1.8f })
            foreach (float x in new[] { -1.1f, 1.1f })
                mesh.Tint(Palette.Rubber).Wheel(new Vector3(x, 0.5f, z), 0.5f, 0.3f);
    });

    /// <summary>
    /// The cable is 260 - 5 - 9 = 246 long and starts 2.2 up at the winch, so it ends 248.2 above
    /// the ground, about the height of the basket.
    /// </summary>
    private static readonly Mesh CableMesh = MeshBuilder.Lazy("balloonCable",
        mesh => mesh.Tint(Palette.Soot).Wire(Vector3.Zero, Vector3.Up * (HeightAboveField - Radius - 9), 0.06f));

    public static Node BuildHolder()
    {
        var (root, holder) = ObjectivesContent.Networked<BalloonMultiplayerHolder>("multiplayerBalloonHolder");
        // The balloons are built here and now, in the order of Moorings, so reordering that table
        // reorders this list.
        holder.balloons = [.. Moorings.Select(mooring => AddBalloon(root, mooring.Name, mooring.Place))];
        return root;
    }

    private static IEnumerable<(float Radius, float Z)> Profile()
    {
        for (int step = 0; step <= 14; step++)
        {
            // From nose to tail, t goes from 0 to 1 in 15 rings, and z from 14 down to -14.
            float t = step / 14f, z = Length / 2 - t * Length;
            // The last factor slims the hull towards the tail, so the widest ring is step 5, at
            // about 4.4, a little under Radius.
            float radius = Radius * MathF.Pow(MathF.Sin(MathF.PI * MathF.Min(1, t * 1.25f + 0.02f)), 0.55f) * (1 - 0.35f * t);
            yield return (Math.Max(radius, 0.05f), z);
        }
    }

    private static BalloonMultiplayer AddBalloon(Node root, string name, Vector2 place)
    {
        var ground = Maps.Countryside.OnGround(place);
        var winch = root.AddChild("winch" + name, ground);
        winch.AddModel(WinchMesh);
        winch.AddModel(CableMesh, position: Vector3.Up * 2.2f);
        // A sibling of the winch, not its parent, so moving this node leaves the lorry and cable
        // where they stand.
        var node = root.AddChild(new Node(name)
        {
            LocalPosition = ground + Vector3.Up * HeightAboveField,
            LocalRotation = Quaternion.Euler(-8, 35, 0),
            Layer = MyGameManager.layerEnemyNonPlayer,
        });
        node.AddModel(EnvelopeMesh, Models.Painted);
        // Fits the envelope only: the basket hangs 11.7 below the axis, outside the radius of 5.
        node.Add(new CapsuleCollider { Axis = 2, Radius = Radius, Height = Length });
        node.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 400 });
        // The bar sits 10 above the centre, clear of the hull; its node is also what fanName
        // receives below.
        var bar = ObjectivesContent.AddLifeBar(node, Vector3.Up * (Radius + 5), 12, 1.2f);
        var fire = node.AddChild("fire");
        return node.Add(new BalloonMultiplayer
        {
            balloonName = name,
            fanName = bar.Node,
            healthBarRenderer = bar,
            trainExplosion = fire.Add(new HangarExplosion { smoke = Effects.Smoke(fire, 3), crashFire = Effects.CrashFire(fire, 4) }),
        });
    }
}
