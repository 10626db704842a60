namespace Aerovant.Content;

/// <summary>
/// Draws a pilot. The clothes that tell friend from enemy take their colour from a strip of swatches, which is the figure's
/// texture; skin, boots and brass keep their own.
/// </summary>
internal sealed class PilotTailor(MeshBuilder mesh, bool woman, Color[]? dyes = null)
{
    private const int Undyed = 0, Coat = 1, Breeches = 2, Scarf = 3, Helmet = 4, SwatchCount = 8;

    private static readonly Color Skin = Color.Hex(0xE3B08A);
    private static readonly Color Fleece = Color.Hex(0xE6DAC0);

    public static Color[] Dyes(bool woman, bool friend) => [Color.White, .. ((int[])((woman, friend) switch
    {
        (false, true) => [0x7A4B2A, 0xA8966A, 0xF4F0E4, 0x6A4226],
        (true, true) => [0x9A6236, 0xC2B48C, 0x4C86C8, 0x6A4226],
        (false, false) => [0x3E4240, 0x767C70, 0xC0302A, 0x34302C],
        (true, false) => [0x4C4644, 0x868A80, 0xC0302A, 0x34302C],
    })).Select(rgb => Color.Hex(rgb))];

    public static Texture Swatches(string name, Color[] dyes) =>
        Painter.Shade(name, SwatchCount * 4, 4, (u, _) => dyes[Math.Min((int)(u * SwatchCount), dyes.Length - 1)]);

    /// <summary>From the neck up, with the neck at the origin.</summary>
    public void Head()
    {
        Piece(Skin, () => mesh
            .Ball(new Vector3(0, 0.125f, 0.015f), new Vector3(woman ? 0.08f : 0.086f, 0.115f, 0.098f))
            .Ball(new Vector3(0, 0.118f, 0.11f), new Vector3(0.015f, 0.026f, 0.02f), 5));
        Piece(Helmet, () => mesh
            .Ball(new Vector3(0, 0.168f, -0.012f), new Vector3(0.1f, 0.1f, 0.112f))
            .BothSides(() => mesh.Ball(new Vector3(0.078f, 0.105f, 0), new Vector3(0.026f, 0.075f, 0.055f), 6)));
        mesh.BothSides(() =>
        {
            Piece(Palette.Brass, () => mesh.Cylinder(new(0.036f, 0.162f, 0.08f), new(0.042f, 0.162f, 0.118f), 0.035f, sides: 8));
            Piece(Color.Hex(0x5C8AA0), () => mesh.Disc(new(0.042f, 0.162f, 0.12f), new(0.15f, 0, 1), 0.027f, 8));
        });
        Piece(Palette.Soot, () => Belt(new Vector3(0, 0.165f, -0.01f), 0.102f, 0.115f, 0.012f));
        Piece(Color.Hex(woman ? 0xB5403C : 0x4A3020), () =>
            mesh.Ball(new Vector3(0, woman ? 0.072f : 0.086f, 0.1f), new Vector3(woman ? 0.024f : 0.042f, 0.009f, 0.014f), 6));
        if (woman)
            Piece(Color.Hex(0xA4562A), () => mesh.Ball(new Vector3(0, 0.06f, -0.055f), new Vector3(0.105f, 0.085f, 0.08f), 8));
    }

    /// <summary>From the neck down, with the hips at the origin.</summary>
    public void Body(PilotPose pose) => Body(pose, pose);

    /// <summary>From the neck down, each side in its own pose, as in a stride; the left's joints as if it were the right.</summary>
    public void Body(PilotPose pose, PilotPose left) => Body(pose, left, leftArm: true);

    /// <summary>
    /// As <see cref="Body(PilotPose, PilotPose)"/> without the left arm, which a rider holds out to what he steers by and which
    /// is therefore drawn apart, one <see cref="ArmSegment"/> for each bone.
    /// </summary>
    public void BodyWithoutLeftArm(PilotPose pose, PilotPose left) => Body(pose, left, leftArm: false);

    /// <summary>Where the right shoulder's joint is, for the hips at the origin; the left is its mirror.</summary>
    public static Vector3 Shoulder(PilotPose pose, bool woman) => pose.Neck * 0.84f + Vector3.Right * (ShouldersOf(woman) - 0.025f);

    /// <summary>
    /// One bone of an arm, from its joint at the origin along +z: the upper arm from the shoulder, or the forearm from the
    /// elbow with the glove at its end.
    /// </summary>
    public void ArmSegment(float length, bool forearm)
    {
        var end = Vector3.Forward * length;
        Piece(Coat, () => mesh.Ball(Vector3.Zero, forearm ? 0.056f : 0.068f, 6)
            .Add(Surfaces.Tube([Vector3.Zero, end], joint => (forearm ? 0.055f : 0.066f) - 0.011f * joint)));
        if (forearm)
            Piece(Palette.Leather, () => mesh.Ball(end, 0.055f, 6));
    }

    private static float ShouldersOf(bool woman) => woman ? 0.18f : 0.205f;

    private void Body(PilotPose pose, PilotPose left, bool leftArm)
    {
        var (shoulders, waist) = (ShouldersOf(woman), woman ? 0.125f : 0.16f);
        (float Height, float HalfWidth)[] trunk =
            [(-0.3f, 0.1f), (-0.28f, 0.225f), (0, 0.195f), (0.25f, waist), (0.62f, shoulders - 0.02f), (0.86f, shoulders),
                (1, 0.06f)];
        Piece(Coat, () => mesh.Add(new Surface(trunk.Select(ring => Surfaces.Circle(10, angle =>
            pose.Neck * ring.Height + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle) * 0.7f) * ring.HalfWidth)))));
        Piece(Palette.Leather, () => Belt(pose.Neck * 0.25f, waist + 0.006f, waist * 0.7f + 0.006f, 0.024f));
        Piece(Palette.Brass, () =>
            mesh.Box(pose.Neck * 0.25f + Vector3.Forward * waist * 0.72f, new Vector3(0.055f, 0.055f, 0.02f)));
        Piece(Fleece, () => mesh.Ball(pose.Neck * 0.94f + Vector3.Back * 0.015f, new Vector3(0.145f, 0.055f, 0.12f), 8));
        Piece(Scarf, () => mesh.At(pose.Neck, () => mesh
            .Ball(Vector3.Up * 0.015f, new Vector3(0.085f, 0.045f, 0.095f), 8)
            .Sheet(new(0.02f, 0.04f, -0.08f), new(0.1f, 0, -0.07f), new(0.2f, -0.06f, -0.34f), new(0.1f, 0.01f, -0.38f))));
        var shoulder = Shoulder(pose, woman);
        Arm(pose, shoulder);
        Leg(pose);
        mesh.Placed(MeshBuilder.MirrorX, () =>
        {
            if (leftArm)
                Arm(left, shoulder);
            Leg(left);
        });
    }

    private void Arm(PilotPose pose, Vector3 shoulder)
    {
        Piece(Coat, () => mesh.Ball(shoulder, 0.068f, 6)
            .Add(Surfaces.Tube([shoulder, pose.Elbow, pose.Hand], joint => 0.066f - 0.011f * joint)));
        Piece(Palette.Leather, () => mesh.Ball(pose.Hand, 0.055f, 6));
    }

    private void Leg(PilotPose pose)
    {
        Vector3 hip = new(0.085f, -0.1f, 0), calf = Vector3.Lerp(pose.Knee, pose.Ankle, 0.2f);
        Piece(Breeches, () => mesh.Add(Surfaces.Tube([hip, pose.Knee, calf], joint => joint == 0 ? 0.105f : 0.07f)));
        Piece(Palette.Leather, () => mesh
            .Cylinder(calf, pose.Ankle, 0.074f, 0.052f, 6)
            .Ball(pose.Ankle + new Vector3(0, -0.03f, 0.055f), new Vector3(0.055f, 0.05f, 0.135f), 6));
    }

    private void Belt(Vector3 centre, float halfWidth, float halfDepth, float halfHeight) => mesh.Add(new Surface(
        ((float[])[-halfHeight, halfHeight]).Select(y =>
            Surfaces.Circle(10, angle => centre + new Vector3(MathF.Sin(angle) * halfWidth, y, MathF.Cos(angle) * halfDepth)))));

    private void Piece(Color color, Action draw) => Piece(Undyed, color, draw);

    private void Piece(int swatch, Action draw) => Piece(swatch, dyes?[swatch] ?? Color.White, draw);

    private void Piece(int swatch, Color color, Action draw)
    {
        var first = mesh.Tint(color).VertexCount;
        draw();
        for (var vertex = first; vertex < mesh.VertexCount; vertex++)
            mesh.SetUv(vertex, new Vector2((swatch + 0.5f) / SwatchCount, 0.5f));
    }
}
