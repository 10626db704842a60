/*
 * Turns each item's material into shader features, uniforms and device state, then draws its mesh
 * or its run of quads. UploadQuads must be called for a view before Draw, as quad items only hold
 * positions in that upload. Features are chosen per item, so a shader does only the work that this
 * material, its shadows and nearby lamps call for. A program is put in use before its values are
 * set.
 */
namespace Aerovant.Desktop;

/// <summary>Draws meshes and quads with the program and state that their materials ask for.</summary>
internal sealed class ItemPainter(GraphicsDevice device, SceneView view, Lighting lighting, ShadowMap shadows)
{
    private readonly QuadBuffer quadBuffer = new(device);

    /// <summary>
    /// Expects the shadow map to be bound and its view set, which TryBegin does. Every caster
    /// shares one program, so only the pose changes.
    /// </summary>
    public void DrawCasters(List<MeshRenderer> casters)
    {
        ShaderProgram program = device.Use(ShaderKind.Depth);
        foreach (MeshRenderer caster in casters)
        {
            program.Set(Uniform.Model, view.RelativeToEye(caster.Node.LocalToWorld));
            device.Draw(caster.Mesh!);
        }
    }

    public void UploadQuads(WorldQuads quads) => quadBuffer.Upload(quads.Vertices);

    public void Draw(List<DrawItem> items, WorldQuads quads)
    {
        foreach (DrawItem item in items)
        {
            if (item.Renderer is MeshRenderer mesh)
                DrawMesh(item, mesh);
            else
                DrawQuads(item, quads);
        }

        // Meshes may have flipped the winding, and terrain drawn next relies on the view's own.
        device.SetWinding(view.IsMirrored);
    }

    private static ShaderFeatures When(bool condition, ShaderFeatures feature) => condition ? feature : ShaderFeatures.None;

    private static void SetCommonValues(ShaderProgram program, Material material)
    {
        (Color color, Color tint) = (material.Color, material.Tint);
        program.Set(Uniform.Tint, new Vector4(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * tint.A));
        program.Set(Uniform.Tiling, new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y));
        // The last two numbers encode the blend: opaque gives 1, 1, additive 0, 0, and the others
        // 1, 0.
        program.Set(Uniform.Finish, new Vector4(
            material.Gloss,
            material.Fogged ? 1 : 0,
            material.Blend == Blend.Additive ? 0 : 1,
            material.Blend == Blend.Opaque ? 1 : 0));
    }

    private void DrawMesh(in DrawItem item, MeshRenderer renderer)
    {
        Material material = renderer.SharedMaterial;
        Matrix4x4 pose = renderer.Node.LocalToWorld;
        ShaderProgram program = material.Shading == Shading.Water ? UseWater(material) : UseSurface(item, renderer);
        program.Set(Uniform.Model, view.RelativeToEye(pose));
        // A material that shows through is drawn without the depth test, so nothing in front hides
        // it.
        device.SetSurface(material.IsSeeThrough, material.DoubleSided, !material.ShowsThrough);
        // A negative determinant means the pose mirrors the mesh and reverses its triangles. In a
        // mirrored view the two flips cancel, hence the comparison: true and true gives false.
        device.SetWinding(view.IsMirrored != pose.GetDeterminant() < 0);
        device.Draw(renderer.Mesh!);
    }

    private ShaderProgram UseSurface(in DrawItem item, MeshRenderer renderer)
    {
        Material material = renderer.SharedMaterial;
        // The Textured flag comes from the binding itself, so it is set only when there is a
        // picture to sample.
        ShaderFeatures features = BindPicture(material.Texture) | When(material.Blend == Blend.Cutout, ShaderFeatures.Cutout);
        if (material.Shading == Shading.Lit)
        {
            features |= ShaderFeatures.Lit
                | When(material.Gloss > 0, ShaderFeatures.Glossy)
                | When(renderer.ReceivesShadow && shadows.Covers(item.Center, item.Radius), ShaderFeatures.Shadowed)
                | When(lighting.LampsReach(item.Center, item.Radius), ShaderFeatures.Lamps);
        }

        ShaderProgram program = device.Use(ShaderKind.Surface, features);
        SetCommonValues(program, material);
        program.Set(Uniform.Emission, material.Emission);
        return program;
    }

    private ShaderProgram UseWater(Material material)
    {
        // This slot is filled even without a texture, with white, and sets no flag; Textured here
        // speaks of the shallows.
        device.Bind(TextureSlot.MainTexture, material.Texture ?? Texture.White);
        ShaderFeatures features = BindPicture(material.GetTexture(WaterKeys.Shallows), TextureSlot.SecondTexture);
        // Reflection and refraction are used as a pair, and by the main camera alone. Other
        // cameras, and a material lacking either one, get the plain version.
        if (view.Camera == Camera.Main
            && material.GetTexture(WaterKeys.Reflection) is { } reflection
            && material.GetTexture(WaterKeys.Refraction) is { } refraction)
        {
            features |= ShaderFeatures.Mirrored;
            device.Bind(TextureSlot.ThirdTexture, reflection);
            device.Bind(TextureSlot.FourthTexture, refraction);
        }

        ShaderProgram program = device.Use(ShaderKind.Water, features);
        Vector4 area = material.GetVector(WaterKeys.ShallowsArea);
        // Scale and offset that map the area to 0 to 1, with the second axis flipped. An area of
        // (100, 200, 50, 50) gives (0.02, -0.02, -2, 5): 125 lands on 0.5, and 200 and 250 on 1
        // and 0. Neither size may be zero.
        program.Set(Uniform.Chart, new Vector4(1 / area.Z, -1 / area.W, -area.X / area.Z, 1 + area.Y / area.W));
        program.Set(Uniform.Tiling, new Vector4(material.TextureScale, 0, 0));
        program.Set(Uniform.Tint, material.GetVector(WaterKeys.DeepColor));
        program.Set(Uniform.ShallowTint, material.GetVector(WaterKeys.ShallowColor));
        return program;
    }

    private void DrawQuads(in DrawItem item, WorldQuads quads)
    {
        Material material = item.Renderer.SharedMaterial;
        device.SetSurface(seeThrough: true, doubleSided: true, !material.ShowsThrough);
        int end = item.FirstQuad + item.QuadCount;
        // Neighbours with the same texture share a draw, and their order is kept because they
        // blend. With textures A, A, B from quad 10 on, the draws are 10 with count 2 and 12 with
        // count 1.
        for (int first = item.FirstQuad, next; first < end; first = next)
        {
            Texture? texture = quads.TextureOf(first);
            next = first + 1;
            while (next < end && quads.TextureOf(next) == texture)
                next++;

            // A quad without its own texture takes the material's.
            SetCommonValues(device.Use(ShaderKind.Quad, BindPicture(texture ?? material.Texture)), material);
            quadBuffer.Draw(first, next - first);
        }
    }

    private ShaderFeatures BindPicture(Texture? texture, TextureSlot slot = TextureSlot.MainTexture)
    {
        // A camera cannot read the picture that it is drawing.
        if (texture is null || texture == view.Camera.Target)
            return ShaderFeatures.None;

        device.Bind(slot, texture);
        return ShaderFeatures.Textured;
    }
}
