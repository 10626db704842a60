namespace Aerovant.Desktop;

/// <summary>The shader files, by name.</summary>
internal enum ShaderKind
{
    Surface,
    Water,
    Ground,
    Tree,
    Sky,
    Quad,
    Overlay,
    Depth,
}
