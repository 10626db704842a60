/*
 * Renders depth from the sun into a texture that shaders compare against. TryBegin picks the kind
 * and size, places the column, and leaves the framebuffer bound for the casters; End must follow
 * when it returns true. The kind, radius, centre and direction stay set afterwards, so Covers can
 * tell which things need the shadowed shader. Depth runs from 1 nearest the sun to 0 farthest
 * away.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>The sun's view of a column of space just ahead of the camera, long enough to reach the ground from the air.</summary>
internal sealed unsafe class ShadowMap(GraphicsDevice device)
{
    private const float NearRadius = 28;
    private const int NearMaxSize = 1024;
    private const float FullTexelMetres = 0.11f;
    private const float LeadOfRadius = 0.6f;
    private const float ReachToSun = 300;
    private const float ReachFromSun = 700;
    private const float DepthBiasMetres = 0.04f;

    private readonly GL gl = device.Gl;
    private readonly uint framebuffer = device.Gl.GenFramebuffer();
    private readonly uint texture = device.Gl.GenTexture();
    private int size;
    private float radius;
    private Vector3 center;
    private Vector3 toSun;

    public ShadowKind Kind { get; private set; }

    /// <summary>Whether a sphere reaches into the column.</summary>
    public bool Covers(Vector3 point, float reach) =>
        Kind != ShadowKind.None && Vector3.Cross(point - center, toSun).Length() < radius + reach;

    /// <summary>Starts drawing casters, unless this view has no shadows, and tells the view's shaders where the map lies.</summary>
    public bool TryBegin(SceneView view, Light? sun, ref ViewConstants constants)
    {
        // Only screen cameras get shadows, and only while the sun shines downwards.
        bool wanted = sun is not null && Quality.ShadowMapSize > 0 && view.Camera.Target is null && sun.Node.Forward.Y < 0;
        Kind = wanted ? sun!.Shadows : ShadowKind.None;
        if (Kind == ShadowKind.None)
            return false;

        Allocate(Kind == ShadowKind.Full ? Quality.ShadowMapSize : Math.Min(Quality.ShadowMapSize, NearMaxSize));
        // A full map keeps its texel size and grows in reach: 2048 texels cover a radius of 2048 *
        // 0.11 / 2 = 112.6. Half the camera's far distance caps both kinds.
        radius = Math.Min(Kind == ShadowKind.Full ? size * FullTexelMetres / 2 : NearRadius, view.Camera.Far / 2);
        Matrix4x4 toClip = Place(view, sun!.Node.Rotation);
        // The width of one texel in world units.
        constants.SunLight.W = 2 * radius / size;
        // Moves clip positions from -1 to 1 into texture coordinates from 0 to 1. The bias, 0.04 /
        // 1000 of the depth range, lifts receivers towards the sun so that surfaces do not shade
        // themselves.
        constants.ToShadowMap = toClip * Matrix4x4.CreateScale(0.5f, 0.5f, 1)
            * Matrix4x4.CreateTranslation(0.5f, 0.5f, DepthBiasMetres / (ReachToSun + ReachFromSun));

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)size, (uint)size);
        gl.ClipTo(null);
        device.Clear(null);
        device.SetView(constants with { ViewProjection = toClip * device.DepthRange });
        device.SetSurface(doubleSided: true);
        gl.Enable(EnableCap.PolygonOffsetFill);
        // Larger depth is nearer the sun, so the negative factor pushes sloped casters away from
        // it.
        gl.PolygonOffset(-1.5f, 0);
        return true;
    }

    /// <summary>
    /// Without this the offset would carry over into the camera's picture.
    /// </summary>
    public void End() => gl.Disable(EnableCap.PolygonOffsetFill);

    private Matrix4x4 Place(SceneView view, Quaternion sunRotation)
    {
        Quaternion intoSunSpace = Quaternion.Conjugate(sunRotation);
        toSun = Vector3.Transform(-Vector3.UnitZ, sunRotation);

        // Moving the column by whole texels keeps the edges of still shadows from crawling.
        float texel = 2 * radius / size;
        // Rounding must happen along the map's own axes, so the point is turned into sun space and
        // back. With a texel of 0.11, a coordinate of 5 becomes 45 * 0.11 = 4.95.
        Vector3 ahead = Vector3.Transform(view.Eye + view.Viewpoint.Forward * (radius * LeadOfRadius), intoSunSpace);
        center = Vector3.Transform(Vector3.Round(ahead / texel) * texel, sunRotation);

        // Starts from positions relative to the eye, as casters are given. A point 300 towards the
        // sun ends at (-300 - 700) / -1000 = 1, one 700 beyond the centre at 0.
        return Matrix4x4.CreateTranslation(view.Eye - center)
            * Matrix4x4.CreateFromQuaternion(intoSunSpace)
            * Matrix4x4.CreateTranslation(0, 0, -ReachFromSun)
            * Matrix4x4.CreateScale(1 / radius, 1 / radius, -1 / (ReachToSun + ReachFromSun));
    }

    private void Allocate(int newSize)
    {
        // The size starts at 0, so the first call always creates the storage.
        if (size == newSize)
            return;

        size = newSize;
        // The map has a unit to itself, so binding it here leaves the material textures in place.
        gl.ActiveTexture(TextureUnit.Texture0 + (int)TextureSlot.ShadowMap);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.DepthComponent32f, (uint)size, (uint)size, 0,
            PixelFormat.DepthComponent, PixelType.Float, null);
        gl.SetSampling(GLEnum.Linear, GLEnum.ClampToEdge);
        // Sampling returns the result of the comparison: 1 where the receiver is at least as near
        // the sun as the stored caster.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)GLEnum.Gequal);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, texture, 0);
        // There is no colour attachment, so drawing and reading colour are switched off.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }
}
