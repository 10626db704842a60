namespace Aerovant.Desktop;

/// <summary>The values set for each draw. A shader declares those it needs, in camel case.</summary>
internal enum Uniform
{
    Model,
    Tint,
    ShallowTint,
    Tiling,
    Finish,
    Emission,
    Origin,
    Chart,
}
