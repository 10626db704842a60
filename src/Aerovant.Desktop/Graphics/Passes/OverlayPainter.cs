/*
 * Collects the overlay's quads, uploads them together and draws them batch by batch without a
 * depth test, so list order decides what covers what.
 */
namespace Aerovant.Desktop;

/// <summary>Draws the flat layer over the finished scene.</summary>
internal sealed class OverlayPainter(GraphicsDevice device)
{
    private readonly DrawList list = new();
    private readonly QuadBuffer buffer = new(device);

    public void Draw()
    {
        Overlay.Paint(list);
        buffer.Upload(list.Vertices);
        device.SetSurface(seeThrough: true, doubleSided: true, depthTested: false);
        foreach (DrawList.Batch batch in list.Batches)
        {
            // White would change nothing, so such batches use the program that samples no texture.
            Texture? texture = batch.Texture == Texture.White ? null : batch.Texture;
            if (texture is not null)
                device.Bind(TextureSlot.MainTexture, texture);

            // Scales pixels to the clip space width of 2: on a 1920 wide screen, 960 pixels become
            // 1.
            device.Use(ShaderKind.Overlay, texture is null ? ShaderFeatures.None : ShaderFeatures.Textured)
                .Set(Uniform.Tiling, new Vector4(new Vector2(2) / Screen.Size, 0, 0));
            device.Gl.ClipTo(batch.Clip);
            buffer.Draw(batch.FirstQuad, batch.QuadCount);
        }

        // A clip left on would also cut the clears of the next picture.
        device.Gl.ClipTo(null);
    }
}
