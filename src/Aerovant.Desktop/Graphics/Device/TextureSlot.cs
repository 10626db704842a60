namespace Aerovant.Desktop;

/// <summary>The texture units. A shader names its samplers after them, in camel case.</summary>
internal enum TextureSlot
{
    MainTexture,
    SecondTexture,
    ThirdTexture,
    FourthTexture,
    ShadowMap,
}
