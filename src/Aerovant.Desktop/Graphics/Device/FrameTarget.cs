/*
 * Wraps a framebuffer whose depth is a renderbuffer and whose colour is either another
 * renderbuffer or a texture owned by the caller. Fit reuses or replaces a target as the wanted
 * size changes, and CopyTo resolves or scales the colours into another framebuffer. The
 * constructor leaves the new framebuffer bound.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>An off-screen picture with a depth buffer.</summary>
internal sealed class FrameTarget : IDisposable
{
    private readonly GL gl;
    /// <summary>
    /// Stays 0 when the colours go into a texture; OpenGL ignores the deletion of renderbuffer 0,
    /// so Dispose leaves that texture alone.
    /// </summary>
    private readonly uint color;
    private readonly uint depth;

    /// <summary>With a texture, the colours go into that.</summary>
    public FrameTarget(GL gl, int width, int height, int samples = 1, uint texture = 0)
    {
        (this.gl, Width, Height, Samples) = (gl, width, height, samples);
        Handle = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        depth = Attach(FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent32f);
        if (texture == 0)
            color = Attach(FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
        else
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, texture, 0);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    public int Samples { get; }

    /// <summary>Keeps the target in a field if it has this shape, and replaces it otherwise.</summary>
    public static FrameTarget Fit(ref FrameTarget? target, GL gl, int width, int height, int samples = 1)
    {
        if (target is not null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;

        // The old target goes first, so any copy of its Handle is dead after a change of shape.
        target?.Dispose();
        return target = new FrameTarget(gl, width, height, samples);
    }

    public void CopyTo(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Equal sizes need no filtering. OpenGL resolves a multisampled picture only between
        // rectangles of equal size, so such a target must be copied at its own width and height.
        BlitFramebufferFilter filter = (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depth);
    }

    private uint Attach(FramebufferAttachment attachment, InternalFormat format)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Reads Width, Height and Samples, which must be set before Attach is called. One sample
        // is passed as 0, which means plain storage.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, Samples > 1 ? (uint)Samples : 0, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
