namespace Aerovant.Engine;

/// <summary>How a texture meets a picture of another shape. The two that keep its shape draw nothing while there is no texture.</summary>
public enum PictureFit
{
    Stretch,

    /// <summary>All of the texture shows, with room to spare on two sides.</summary>
    Contain,

    /// <summary>The texture fills the picture and is cropped on two sides.</summary>
    Cover,
}
