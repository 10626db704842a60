/*
 * Runs the passes of one camera in a fixed order. The view is aimed first, since lighting, shadows
 * and the visible set are all worked out from it, and the painters hold the same view, lighting
 * and shadow objects. The shadow map is filled before the picture because lit things read it.
 * Solid things come before water and see-through things, which need what lies behind them to be
 * drawn already.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>Draws what one camera sees: shadows, solid things, land, water, sky, and last whatever can be seen through.</summary>
internal sealed class CameraPainter
{
    private readonly GraphicsDevice device;
    private readonly SceneView view = new();
    private readonly Lighting lighting = new();
    private readonly VisibleSet visible = new();
    private readonly ShadowMap shadows;
    private readonly ItemPainter items;
    private readonly GroundPainter ground;
    private readonly TreePainter trees;
    /// <summary>
    /// The core profile refuses to draw without a vertex array, even when no vertex data is read.
    /// </summary>
    private readonly uint emptyLayout;

    public CameraPainter(GraphicsDevice device)
    {
        this.device = device;
        shadows = new ShadowMap(device);
        items = new ItemPainter(device, view, lighting, shadows);
        ground = new GroundPainter(device, view, shadows);
        trees = new TreePainter(device, view, shadows);
        emptyLayout = device.Gl.GenVertexArray();
    }

    public void Draw(Camera camera, FrameTarget target, Rect area)
    {
        view.Aim(camera, area.Height);
        ViewConstants constants = lighting.Gather(view);
        // This runs even for views without shadows, since it also resets the shadow kind that
        // Covers checks.
        bool hasShadows = shadows.TryBegin(view, lighting.Sun, ref constants);
        visible.Collect(view, shadows);
        if (hasShadows)
            DrawCasters();

        BeginPicture(camera, target, area);
        // The shadow pass set the sun's projection, so the camera's own has to be put back before
        // anything is drawn.
        device.SetView(constants with { ViewProjection = view.ViewProjection * device.DepthRange });
        // Every later draw of quads refers to runs in this one upload.
        items.UploadQuads(visible.Quads);
        items.Draw(visible.Opaque, visible.Quads);
        DrawTerrains();
        items.Draw(visible.Water, visible.Quads);
        if (ShowsSky(camera) && !device.IsRehearsing)
            DrawSky();

        items.Draw(visible.SeeThrough, visible.Quads);
        device.Gl.ClipTo(null);
    }

    private static bool ShowsSky(Camera camera) => camera.Backdrop == Backdrop.Sky && Atmosphere.Sky is not null;

    private void DrawCasters()
    {
        items.DrawCasters(visible.Casters);
        // Trees cast shadows only into the full map; with any other kind the loop ends at once.
        for (int i = 0; shadows.Kind == ShadowKind.Full && i < Terrain.Running.Count; i++)
            trees.DrawCasters(Terrain.Running[i]);

        shadows.End();
    }

    private void BeginPicture(Camera camera, FrameTarget target, Rect area)
    {
        device.Gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        device.Gl.Viewport((int)MathF.Round(area.X), (int)MathF.Round(area.Y), (uint)MathF.Round(area.Width), (uint)MathF.Round(area.Height));
        // A clear ignores the viewport, so a camera with only part of the target must be clipped
        // or it would wipe its neighbours.
        device.Gl.ClipTo(area.Width < target.Width || area.Height < target.Height ? area : null);
        // No colour is passed when the camera wants no backdrop or the sky will be painted over
        // it.
        device.Clear(camera.Backdrop == Backdrop.None || ShowsSky(camera) ? null : camera.Background);
        device.SetWinding(view.IsMirrored);
    }

    private void DrawTerrains()
    {
        for (int i = 0; i < Terrain.Running.Count; i++)
        {
            Terrain terrain = Terrain.Running[i];
            if (!view.SeesLayer(terrain.Node))
                continue;

            // Trees are not worth their cost in a reflection.
            if (view.Camera.ClipPlane is null)
                trees.Draw(terrain);

            if (terrain.DrawsGround)
                ground.Draw(terrain);
        }
    }

    private void DrawSky()
    {
        ShaderProgram program = device.Use(ShaderKind.Sky);
        program.Set(Uniform.Model, view.ClipToDirection);
        program.Set(Uniform.Origin, device.DepthRange.W);
        device.SetSurface(doubleSided: true);
        // The sky lies behind everything, so it must not leave depth that hides what is drawn
        // later.
        device.Gl.DepthMask(false);
        device.Gl.BindVertexArray(emptyLayout);
        // One triangle without vertex data; the shader has only the vertex numbers 0 to 2 to place
        // its corners.
        device.Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }
}
