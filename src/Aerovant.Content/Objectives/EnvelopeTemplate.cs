/*
 * Builds the secret envelope in two forms from one shared mesh. Build makes the object lying in
 * the world, with its trigger, beam, trail and sparks handed to a TopSecretEnvelope; BuildCarried
 * makes a bare, smaller packet with no behaviour of its own.
 */
namespace Aerovant.Content;

/// <summary>The secret envelope: a sealed buff packet with a red band, under a beam, with a swirl of sparks when one comes near.</summary>
internal static class EnvelopeTemplate
{
    private const float Size = 1.6f;
    /// <summary>
    /// Half the 1.6 used on the ground, so the 2.24 wide mesh is about 1.8 wide when carried.
    /// </summary>
    private const float CarriedScale = 0.8f;

    private static readonly Mesh PacketMesh = MeshBuilder.Lazy("secretEnvelope", mesh =>
    {
        mesh.Tint(0xD9C79A).Box(Vector3.Zero, new Vector3(Size * 1.4f, 0.12f, Size));
        mesh.Tint(0xC4AE7C).Taper(new Vector3(0, 0.06f, 0), new Vector3(Size * 1.4f, 0.03f, Size), new Vector2(0.05f, 0.1f));
        // Slightly thicker and longer than the packet, so the band's top and ends stand proud of
        // the paper.
        mesh.Tint(Palette.Scarlet).Box(new Vector3(0, 0.02f, 0), new Vector3(0.18f, 0.16f, Size + 0.02f));
        mesh.Tint(Palette.Scarlet.Shade(0.7f)).Cylinder(new Vector3(0, 0.07f, 0), new Vector3(0, 0.11f, 0), 0.22f, sides: 10);
    });

    /// <summary>The packet alone, as it rides flat on a carrier's back.</summary>
    public static Node BuildCarried()
    {
        var root = new Node(TopSecretEnvelope.CarriedTemplate);
        root.AddModel(PacketMesh, Models.Painted).Node.LocalScale = new Vector3(CarriedScale);
        return root;
    }

    public static Node Build()
    {
        var root = new Node("preTopSecret") { Layer = MyGameManager.layerFlag };
        var packet = root.AddModel(PacketMesh, Models.Painted);
        packet.Node.LocalPosition = Vector3.Up * 0.5f;
        packet.Node.LocalScale = new Vector3(1.6f);
        // Sits on the root, not the scaled packet, so its radius stays 6 whatever the packet's
        // scale.
        root.Add(new SphereCollider { Radius = 6, IsTrigger = true });
        root.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 1 });

        var ribbon = root.AddChild("trail", Vector3.Up);
        ribbon.Add(new MeshRenderer { SharedMaterial = Material.Unlit(Color.Hex(0xFFE9A8, 0.7f), Blend.Alpha), CastsShadow = false });
        var trail = ribbon.Add(new TronTrail { height = 1 });
        ribbon.SetActive(false);

        var vortex = Beacons.Sparks(root, Color.Hex(0xFFD25A), 3);
        // Sparks plays on enable, so activating this node is enough to start the swirl.
        vortex.SetActive(false);
        root.Add(new TopSecretEnvelope { lightRay = Beacons.Beam(root, Color.Hex(0xFFE08A)), houseVortex = vortex, trail = trail });
        return root;
    }
}
