/*
 * Mirrors one texture on the device. The constructor sets sampling and, for a render texture,
 * reserves storage; Bind uploads an ordinary texture's pixels when its version has moved on,
 * multiplying by alpha where needed. Sampling and uploads act on the bound texture, so binding
 * comes first throughout.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Aerovant.Desktop;

/// <summary>A texture on the device, with its colours multiplied by alpha so that filtering leaves no dark fringes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const float Anisotropy = 8;

    private readonly GL gl;
    private readonly Texture texture;
    private int version = -1;

    public GpuTexture(GraphicsDevice device, Texture texture)
    {
        (gl, this.texture) = (device.Gl, texture);
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);

        // Blending two mip levels doubles the cost of the dearest thing that a software renderer does.
        GLEnum mipmapped = device.IsSoftware ? GLEnum.LinearMipmapNearest : GLEnum.LinearMipmapLinear;
        gl.SetSampling(texture.Mipmaps ? mipmapped : GLEnum.Linear, texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        if (texture.Mipmaps && device.HasFastAnisotropy)
            gl.TexParameter(TextureTarget.Texture2D, GLEnum.TextureMaxAnisotropy, Anisotropy);

        // Bind never uploads a render texture, so its storage has to be made here, with no pixels
        // to fill it.
        if (texture is RenderTexture)
            Upload(null);
    }

    public uint Handle { get; }

    /// <summary>It holds the picture's pixels as they stand.</summary>
    public bool IsCurrent => version == texture.Version;

    public void Bind()
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        if (version == texture.Version || texture is RenderTexture)
            return;

        byte[] pixels = texture.Pixels;
        // Scratch stays null when the pixels can go up as they are, since full alpha would leave
        // them unchanged.
        byte[]? scratch = texture.Premultiplied || IsOpaque(pixels) ? null : Premultiply(pixels);
        fixed (byte* first = scratch ?? pixels)
            Upload(first);

        if (scratch is not null)
            ArrayPool<byte>.Shared.Return(scratch);

        version = texture.Version;
        // Only after the upload and the version's update may the picture drop its pixels; until
        // the version changes, Bind returns before reading them.
        texture.LetGoOfPixels();
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static bool IsOpaque(byte[] pixels)
    {
        for (int alpha = 3; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
        {
            if (pixels[alpha] != byte.MaxValue)
                return false;
        }

        return true;
    }

    private static byte[] Premultiply(byte[] pixels)
    {
        // The rented array may be longer than asked for and hold old data, but only the first
        // pixels.Length bytes are written and uploaded. The caller returns it to the pool.
        byte[] result = ArrayPool<byte>.Shared.Rent(pixels.Length);
        for (int at = 0; at < pixels.Length; at += Texture.BytesPerPixel)
        {
            byte alpha = result[at + 3] = pixels[at + 3];
            // Adding 127 rounds to nearest: 200 at alpha 128 gives 25727 / 255, which is 100.
            for (int channel = at; channel < at + 3; channel++)
                result[channel] = (byte)((pixels[channel] * alpha + 127) / 255);
        }

        return result;
    }

    private void Upload(byte* pixels)
    {
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Smaller levels are derived from level 0, so they must be rebuilt after each upload.
        if (texture.Mipmaps)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
