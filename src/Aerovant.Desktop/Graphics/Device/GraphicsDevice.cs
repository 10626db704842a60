using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>The OpenGL context: what it can do, its copies of meshes and textures, its programs and its drawing state.</summary>
internal sealed unsafe class GraphicsDevice
{
    private const int FramesBetweenSweeps = 2000;
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software", "swiftshader"];

    private readonly Dictionary<(ShaderKind, ShaderFeatures), ShaderProgram> programs = [];
    private readonly ResourceCache<Mesh, GpuMesh> meshes;
    private readonly ResourceCache<Texture, GpuTexture> textures;
    private readonly ResourceCache<RenderTexture, FrameTarget> targets;
    private readonly uint viewBuffer;
    private ShaderProgram? current;
    private Task<Texture>? preparing;
    private int frames;

    public GraphicsDevice(GL gl)
    {
        Gl = gl;
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = SoftwareRenderers.Any(name => Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        HasFastAnisotropy = !IsSoftware && gl.IsExtensionPresent("EXT_texture_filter_anisotropic");
        meshes = new(mesh => new GpuMesh(gl, mesh));
        textures = new(texture => new GpuTexture(this, texture));
        targets = new(texture => new FrameTarget(gl, texture.Width, texture.Height, texture: textures[texture].Handle));
        viewBuffer = gl.GenBuffer();
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, 0, viewBuffer);
        ReverseDepth();
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public GL Gl { get; }

    public string Name { get; }

    public bool IsSoftware { get; }

    public bool HasFastAnisotropy { get; }

    /// <summary>Takes clip depths of 1 (near) to 0 (far) to the range that the device clips against.</summary>
    public Matrix4x4 DepthRange { get; private set; } = Matrix4x4.Identity;

    public FrameStatistics Statistics { get; private set; }

    /// <summary>While set, everything is made ready for the driver, but nothing is drawn.</summary>
    public bool IsRehearsing { get; set; }

    public void BeginFrame()
    {
        Statistics = default;
        PrepareExpectedTexture();
        if (++frames % FramesBetweenSweeps != 0)
            return;

        meshes.Sweep();
        targets.Sweep();
        textures.Sweep();
    }

    public ShaderProgram Use(ShaderKind kind, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((kind, features), out ShaderProgram? program))
            programs[(kind, features)] = program = new ShaderProgram(Gl, kind, features);

        if (program != current)
            Gl.UseProgram(program.Handle);

        return current = program;
    }

    public void SetView(ViewConstants constants)
    {
        Gl.BindBuffer(BufferTargetARB.UniformBuffer, viewBuffer);
        Gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)sizeof(ViewConstants), &constants, BufferUsageARB.StreamDraw);
    }

    public void Bind(TextureSlot slot, Texture texture)
    {
        Gl.ActiveTexture(TextureUnit.Texture0 + (int)slot);
        textures[texture].Bind();
    }

    public FrameTarget TargetOf(RenderTexture texture)
    {
        // Binding keeps the texture from being swept away from under its target.
        Bind(TextureSlot.MainTexture, texture);
        return targets[texture];
    }

    public void SetSurface(bool seeThrough = false, bool doubleSided = false, bool depthTested = true)
    {
        Gl.Switch(EnableCap.Blend, seeThrough);
        Gl.Switch(EnableCap.CullFace, !doubleSided);
        Gl.Switch(EnableCap.DepthTest, depthTested);
        Gl.DepthMask(!seeThrough);
    }

    public void SetWinding(bool mirrored) => Gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);

    public void Clear(Color? color)
    {
        if (IsRehearsing)
            return;
        Gl.DepthMask(true);
        if (color is { } fill)
            Gl.ClearColor(fill.R, fill.G, fill.B, fill.A);

        Gl.Clear(ClearBufferMask.DepthBufferBit | (color is null ? 0 : ClearBufferMask.ColorBufferBit));
    }

    public void Bind(Mesh mesh) => meshes[mesh].Bind();

    public void Draw(Mesh mesh)
    {
        Bind(mesh);
        DrawTriangles(mesh.Indices.Length);
    }

    /// <summary>Draws from whatever is bound.</summary>
    public void DrawTriangles(int indexCount, int firstIndex = 0, int instances = 1)
    {
        if (IsRehearsing)
            return;
        Gl.DrawElementsInstanced(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)), (uint)instances);
        Statistics = new FrameStatistics(Statistics.DrawCalls + 1, Statistics.Triangles + indexCount / 3 * instances);
    }

    // The pixels are made on another thread, and handed to the driver in the first frame after that; then the next picture's.
    // One that the driver holds as it stands is passed over, so that its pixels are not read again for nothing.
    private void PrepareExpectedTexture()
    {
        if (preparing is { IsCompleted: true } prepared)
        {
            preparing = null;
            if (prepared.IsCompletedSuccessfully)
                Bind(TextureSlot.MainTexture, prepared.Result);
        }

        while (preparing is null && Texture.TakeExpected() is { } expected)
        {
            if (textures.TryGet(expected, out GpuTexture? held) && held.IsCurrent)
                continue;

            preparing = Task.Run(() =>
            {
                _ = expected.Pixels;
                return expected;
            });
        }
    }

    // A float depth buffer that runs from 1 down to 0 resolves centimetres at ten kilometres, even with a near plane of 0.1.
    private void ReverseDepth()
    {
        Gl.ClearDepth(0.0);
        Gl.DepthFunc(DepthFunction.Gequal);
        if (Gl.IsExtensionPresent("ARB_clip_control"))
            Gl.ClipControl(ClipControlOrigin.LowerLeft, ClipControlDepth.ZeroToOne);
        else
            DepthRange = Matrix4x4.Identity with { M33 = 2, M43 = -1 };
    }
}
