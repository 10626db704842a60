/*
 * Draws the running cameras into textures or a shared scene target, copies the scene to the given
 * framebuffer and paints the overlay on top. The scene may be smaller than the screen and
 * multisampled, so it is resolved and stretched on the way, while the overlay is drawn at full
 * screen size. The targets are kept in fields and refitted for each picture.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>Composes a whole picture: every camera in its order, then the flat layer.</summary>
internal sealed class FramePainter(GraphicsDevice device)
{
    public const uint WindowFramebuffer = 0;

    /// <summary>
    /// False sorts before true, so cameras with a texture go first and their pictures are ready for
    /// the screen cameras that show them.
    /// </summary>
    private static readonly Comparison<Camera> TargetsFirstThenByOrder =
        (a, b) => (a.Target is null, a.Order).CompareTo((b.Target is null, b.Order));

    private readonly GL gl = device.Gl;
    private readonly CameraPainter cameraPainter = new(device);
    private readonly OverlayPainter overlayPainter = new(device);
    private readonly List<Camera> cameras = [];
    private FrameTarget? scene;
    private FrameTarget? resolved;
    private FrameTarget? photograph;

    public void Draw(uint framebuffer)
    {
        device.BeginFrame();
        FrameTarget? picture = DrawCameras();
        picture?.CopyTo(framebuffer, Screen.Width, Screen.Height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
        // Without a scene nothing was copied, so old pixels would show behind the overlay.
        if (picture is null)
            device.Clear(Color.Black);

        overlayPainter.Draw();
    }

    /// <summary>Draws a picture of the screen's size away from the window, and reads it back.</summary>
    public Photograph Capture()
    {
        (int width, int height) = (Screen.Width, Screen.Height);
        Draw(FrameTarget.Fit(ref photograph, gl, width, height).Handle);
        byte[] pixels = new byte[width * height * Texture.BytesPerPixel];
        // Draw leaves the photograph's framebuffer bound, and that is what gets read. OpenGL
        // returns the bottom row first.
        gl.ReadPixels<byte>(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels.AsSpan());
        return Photograph.FromBottomUp(width, height, pixels);
    }

    private FrameTarget? DrawCameras()
    {
        cameras.Clear();
        cameras.AddRange(Camera.Running);
        cameras.Sort(TargetsFirstThenByOrder);
        FrameTarget? picture = null;
        foreach (Camera camera in cameras)
        {
            // The scene is begun, and cleared, only by the first camera without a texture; later
            // ones draw onto the same picture.
            FrameTarget target = camera.Target is { } texture ? device.TargetOf(texture) : picture ??= BeginScene();
            Rect share = camera.Target is null ? camera.Viewport : new Rect(0, 0, 1, 1);
            cameraPainter.Draw(camera, target, new Rect(
                share.X * target.Width, share.Y * target.Height, share.Width * target.Width, share.Height * target.Height));
        }

        return picture is null || device.IsRehearsing ? null : Resolve(picture);
    }

    private FrameTarget BeginScene()
    {
        // The width follows the capped height: a 2560 by 1440 screen with a limit of 1080 gives
        // 2560 * 1080 / 1440 = 1920.
        int height = Math.Min(Screen.Height, Quality.MaxSceneHeight);
        FrameTarget target = FrameTarget.Fit(ref scene, gl, Screen.Width * height / Screen.Height, height, Quality.Samples);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Handle);
        device.Clear(Color.Black);
        return target;
    }

    private FrameTarget Resolve(FrameTarget picture)
    {
        if (picture.Samples == 1)
            return picture;

        // OpenGL does not scale a multisampled picture as it copies it, so the samples are merged
        // at equal size first.
        FrameTarget plain = FrameTarget.Fit(ref resolved, gl, picture.Width, picture.Height);
        picture.CopyTo(plain.Handle, plain.Width, plain.Height);
        return plain;
    }
}
