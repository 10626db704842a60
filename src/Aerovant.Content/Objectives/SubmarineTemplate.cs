/*
 * Builds the holder of the two boats and links both ways: the holder's script gets each boat's
 * movement script, and each boat gets the holder. AddSubmarine makes a boat from the shared hull
 * and tower meshes, a kinematic body, a child with the solid shapes, a name label and the effects
 * of its sinking. Meshes and colliders are laid out from the same height constants above the deep
 * origin, so they must move together when a constant changes.
 */
namespace Aerovant.Content;

/// <summary>
/// The two submarines: a long grey hull with a conning tower, deck gun and periscopes. The hull's origin lies deep below it, so
/// that its deck stands clear of the waves when the origin is 12.91 m down, its periscopes break the surface from 21.4 m, and it
/// is gone at 47 m.
/// </summary>
internal static class SubmarineTemplate
{
    /// <summary>
    /// Heights are measured up from the boat's origin. With the origin 21.4 down, the 21.7 of
    /// TowerTop leaves 0.3 of periscope above the surface; at 47 down the tip is 25.3 under it.
    /// </summary>
    private const float DeckHeight = 14.6f;
    private const float HullLength = 62;
    private const float HullRadius = 3.1f;
    private const float TowerTop = 21.7f;

    private static readonly Mesh HullMesh = MeshBuilder.Lazy("submarineHull", mesh =>
    {
        // The hull's axis, at about 12.9. The capsule in AddSubmarine repeats this expression, so
        // change both or shots and collisions will miss the drawn hull.
        float centre = DeckHeight - HullRadius * 0.55f;
        mesh.At(new Vector3(0, centre, 0), () => mesh.Tint(0x545B61).Lathe(HullProfile(), 14));
        mesh.Tint(0x6A7176).Box(new Vector3(0, DeckHeight, 0), new Vector3(2.6f, 0.2f, HullLength * 0.7f));
        mesh.Tint(0x3A3F44).Box(new Vector3(0, centre - HullRadius * 0.7f, 0), new Vector3(1.2f, 0.6f, HullLength * 0.8f));
        mesh.Tint(Palette.Gunmetal).Cylinder(new Vector3(0, DeckHeight, 12), new Vector3(0, DeckHeight + 1.2f, 12), 0.35f)
            .Cylinder(new Vector3(0, DeckHeight + 1.2f, 12), new Vector3(0, DeckHeight + 1.4f, 15.2f), 0.12f);
        mesh.Tint(Palette.Soot).Wire(new Vector3(0, DeckHeight + 6, 4), new Vector3(0, DeckHeight + 0.2f, HullLength / 2 - 2), 0.03f)
            .Wire(new Vector3(0, DeckHeight + 6, -2), new Vector3(0, DeckHeight + 0.2f, -HullLength / 2 + 3), 0.03f);
    });

    private static readonly Mesh TowerMesh = MeshBuilder.Lazy("submarineTower", mesh =>
    {
        mesh.Tint(0x5E656B).Taper(new Vector3(0, DeckHeight, 1), new Vector3(2.4f, 4.2f, 8), new Vector2(0.9f, 0.75f));
        mesh.Tint(0x484E53).Box(new Vector3(0, DeckHeight + 4.3f, 1.3f), new Vector3(2.3f, 0.3f, 6.3f));
        // The periscopes end at 21.7 and 20.2, so a rising boat shows the forward one later than
        // the other.
        mesh.Tint(Palette.Gunmetal).Cylinder(new Vector3(0, DeckHeight + 4, 0.2f), new Vector3(0, TowerTop, 0.2f), 0.14f)
            .Cylinder(new Vector3(0, DeckHeight + 4, 1.4f), new Vector3(0, TowerTop - 1.5f, 1.4f), 0.11f);
    });

    public static Node BuildHolder()
    {
        var (root, holder) = ObjectivesContent.Networked<SubmarinesHolder>("submarineHolders");
        holder.alliedSub = AddSubmarine(root, holder, allied: true);
        holder.centralSub = AddSubmarine(root, holder, allied: false);
        return root;
    }

    private static IEnumerable<(float Radius, float Z)> HullProfile()
    {
        // Gives the lathe its radius at stations from z = 31 back to -31. The power of 0.45 fills
        // out the sine, so the hull thickens quickly behind its tip: step 0 is held at 0.1, step 2
        // already has about 2.0 at z = 23.25, and step 8 has the full 3.1 at z = 0.
        for (int step = 0; step <= 16; step++)
        {
            float t = step / 16f, z = HullLength / 2 - t * HullLength;
            yield return (Math.Max(0.1f, HullRadius * MathF.Pow(MathF.Sin(MathF.PI * t), 0.45f)), z);
        }
    }

    private static SubmarineMultiplayerMove AddSubmarine(Node root, SubmarinesHolder holder, bool allied)
    {
        // Both boats start at the same spot, 47 down, where the hull and the periscopes are well
        // under water.
        var boat = root.AddChild(new Node(allied ? "submarineAllied" : "submarineCentral")
        {
            LocalPosition = new Vector3(0, -47, 0),
            Layer = MyGameManager.layerEnemyNonPlayer,
            Tag = "submarine",
        });
        boat.Add<MyNetworkTransform>();
        // Kinematic and without gravity, so physics neither sinks nor pushes the boat; it moves
        // only when its position is set.
        boat.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 800_000 });
        boat.AddModel(HullMesh, Models.Painted);
        var hull = boat.AddChild(new Node("hull") { Layer = boat.Layer, Tag = boat.Tag });
        hull.Add(new CapsuleCollider { Axis = 2, Radius = HullRadius, Height = HullLength, Center = Vector3.Up * (DeckHeight - HullRadius * 0.55f) });
        // The tower's solid shape, from 14.4 to 18.8 up, belongs to the hull child and not to the
        // tower node, so it stays in place while that node is inactive.
        hull.Add(new BoxCollider { Center = new Vector3(0, DeckHeight + 2, 1), Size = new Vector3(2.6f, 4.4f, 8) });

        var tower = boat.AddChild("tower");
        tower.AddModel(TowerMesh, Models.Painted);
        var label = tower.AddChild("label", new Vector3(0, TowerTop + 4, 0)).Add(new Label
        {
            InWorld = true,
            TextSize = 200,
            ReadsColorCodes = false,
            Shadow = Theme.Cream.WithAlpha(0.85f),
            ShadowSurrounds = true,
        });
        // Hides the drawn tower together with its label, which is a child of it; the movement
        // script holds the node as fanName.
        tower.SetActive(false);

        var fire = boat.AddChild("fire", new Vector3(0, DeckHeight + 1, 0));
        var sinking = fire.Add(new HangarExplosion { smoke = Effects.Smoke(fire, 4), crashFire = Effects.CrashFire(fire, 4) });
        return boat.Add(new SubmarineMultiplayerMove
        {
            holder = holder,
            allied = allied,
            fanName = tower,
            playerLabel = label,
            trainExplosion = sinking,
        });
    }
}
