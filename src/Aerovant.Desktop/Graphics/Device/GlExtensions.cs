/*
 * Adds helpers to the OpenGL object for vertex layouts, switches, texture sampling and scissoring.
 * They act on whatever buffer, vertex array or texture is bound at the time, so callers bind
 * first.
 */
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>Short forms of OpenGL's wordier calls.</summary>
internal static unsafe class GlExtensions
{
    /// <summary>Describes the bound buffer as records of tightly packed floats.</summary>
    public static void DescribeFloats(this GL gl, params ReadOnlySpan<(uint Location, int Count)> fields)
    {
        // The stride is needed for the first field already, hence two passes. Counts of 3, 3, 2
        // and 4 give a stride of 48 bytes and offsets of 0, 12, 24 and 32.
        int stride = 0;
        foreach ((_, int count) in fields)
            stride += count * sizeof(float);

        int offset = 0;
        foreach ((uint location, int count) in fields)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, count, VertexAttribPointerType.Float, false, (uint)stride, (void*)offset);
            offset += count * sizeof(float);
        }
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
            gl.Enable(capability);
        else
            gl.Disable(capability);
    }

    /// <summary>Sets how the bound texture is sampled.</summary>
    public static void SetSampling(this GL gl, GLEnum shrinking, GLEnum wrapping)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)shrinking);
        // Enlarging never uses mip levels, so the caller's filter applies to shrinking alone.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrapping);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrapping);
    }

    /// <summary>Limits drawing and clearing to an area in pixels, or lifts the limit.</summary>
    public static void ClipTo(this GL gl, Rect? area)
    {
        gl.Switch(EnableCap.ScissorTest, area is not null);
        if (area is not { } clip)
            return;

        (int left, int bottom) = ((int)MathF.Round(clip.X), (int)MathF.Round(clip.Y));
        (int right, int top) = ((int)MathF.Round(clip.X + clip.Width), (int)MathF.Round(clip.Y + clip.Height));
        // Edges are rounded rather than sizes, so neighbouring areas meet without a gap: X 0.4
        // with width 10.2 covers 0 to 11, and an area starting at 10.6 begins at 11. A negative
        // size would wrap to a huge unsigned one, hence the floor of zero.
        gl.Scissor(left, bottom, (uint)Math.Max(right - left, 0), (uint)Math.Max(top - bottom, 0));
    }
}
