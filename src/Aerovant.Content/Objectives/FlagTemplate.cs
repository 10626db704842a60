namespace Aerovant.Content;

/// <summary>
/// The two flags: a pole with a finial and a waving cloth in the team's colours, a beam of light over it, a ribbon behind it,
/// and the trigger by which it is taken. The pole runs along z, so a flag stands upright at Euler (270, 0, 0).
/// </summary>
internal static class FlagTemplate
{
    private const float PoleLength = 6.5f;
    private const float ClothWidth = 3.4f;
    private const float ClothHeight = 2.2f;
    private const int ClothColumns = 12;
    private const int ClothRows = 6;

    private static readonly Color AlliedBlue = Color.Hex(0x2E5AA8);
    private static readonly Color CentralRed = Color.Hex(0xB22A22);

    private static readonly Mesh PoleMesh = MeshBuilder.Lazy("flagPole", mesh =>
    {
        mesh.Tint(Palette.Walnut).Cylinder(Vector3.Zero, Vector3.Forward * PoleLength, 0.07f, endRadius: 0.05f, sides: 8);
        mesh.Tint(Palette.Brass).Ball(Vector3.Forward * (PoleLength + 0.1f), 0.16f, 8);
        mesh.Tint(Palette.Gunmetal).Cylinder(Vector3.Zero, Vector3.Forward * 0.4f, 0.16f, sides: 8);
    });

    public static Node Build(bool friendly)
    {
        var (root, flag) = ObjectivesContent.Networked<FlagController>(friendly ? "preFlagFriend" : "preFlagEnemy");
        root.Layer = MyGameManager.layerFlag;
        Color team = friendly ? AlliedBlue : CentralRed;
        root.AddModel(PoleMesh);
        AddCloth(root, friendly);
        root.Add(new Body { IsKinematic = true, UsesGravity = false, Mass = 6, LinearDamping = 0.5f });

        flag.friendFlag = friendly;
        flag.flagCollider = root.Add(new CapsuleCollider
        {
            Axis = 2,
            Radius = 3.5f,
            Height = 10,
            Center = Vector3.Forward * 3.5f,
            IsTrigger = true,
        });
        flag.lightRay = Beacons.Beam(root, team.Shade(1.3f), alongZ: true);

        var ribbon = root.AddChild("trail", Vector3.Forward * (PoleLength - 1));
        ribbon.Add(new MeshRenderer { SharedMaterial = Material.Unlit(team.Shade(1.2f).WithAlpha(0.65f), Blend.Alpha), CastsShadow = false });
        flag.trail = ribbon.Add(new TronTrail { height = 1.2f, startColor = Color.White, endColor = Color.White.WithAlpha(0) });
        ribbon.SetActive(false);
        return root;
    }

    /// <summary>A grid of small faces, so that the wave bends the cloth smoothly; its plane is the pole's and the flag's x.</summary>
    private static void AddCloth(Node root, bool friendly)
    {
        var mesh = MeshBuilder.Lazy(friendly ? "flagClothAllied" : "flagClothCentral", draw =>
        {
            for (int column = 0; column < ClothColumns; column++)
            {
                for (int row = 0; row < ClothRows; row++)
                {
                    var (u0, u1) = ((float)column / ClothColumns, (float)(column + 1) / ClothColumns);
                    var (v0, v1) = ((float)row / ClothRows, (float)(row + 1) / ClothRows);
                    var centre = new Vector2((u0 + u1) / 2, (v0 + v1) / 2);
                    draw.Tint(ClothColour(friendly, centre)).Face(
                        [Corner(u0, v0), Corner(u1, v0), Corner(u1, v1), Corner(u0, v1)], Vector3.Back);
                }
            }
        });
        var cloth = root.AddChild("cloth", Vector3.Forward * (PoleLength - ClothHeight - 0.15f));
        cloth.LocalRotation = Quaternion.Euler(90, 0, 0);
        cloth.Add(new MeshRenderer(mesh, new Material("FlagCloth") { DoubleSided = true, Gloss = 0.1f }));
        cloth.Add(new FlagMovement { speed = 5, globalScale = 2, scaleZ = 0.12f });

        static Vector3 Corner(float u, float v) => new(0.08f + u * ClothWidth, -v * ClothHeight + ClothHeight, 0);
    }

    /// <summary>Team A flies a roundel on blue, team B a plain black cross on white over red.</summary>
    private static Color ClothColour(bool friendly, Vector2 at)
    {
        var offset = new Vector2((at.X - 0.5f) * ClothWidth, (at.Y - 0.5f) * ClothHeight);
        if (friendly)
        {
            float distance = offset.Length();
            return distance < 0.3f ? Palette.Scarlet : distance < 0.62f ? Palette.Chalk : distance < 0.85f ? Palette.Cobalt : AlliedBlue;
        }

        bool onCross = MathF.Abs(offset.X) < 0.18f && MathF.Abs(offset.Y) < 0.75f || MathF.Abs(offset.Y) < 0.18f && MathF.Abs(offset.X) < 0.75f;
        bool onWhite = MathF.Abs(offset.X) < 0.95f && MathF.Abs(offset.Y) < 0.95f;
        return onCross ? Palette.Soot : onWhite ? Palette.Chalk : CentralRed;
    }
}
