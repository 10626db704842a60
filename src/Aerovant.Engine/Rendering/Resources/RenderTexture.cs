namespace Aerovant.Engine;

/// <summary>A texture that a camera draws into. Its pixels live on the graphics device alone.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(string name, int width, int height) : base(name, width, height) => Mipmaps = false;
}
