namespace Aerovant.Desktop;

/// <summary>
/// Switches that a shader sees as upper-case macros. A software renderer pays for both sides of a branch,
/// so each combination is compiled as a program of its own.
/// </summary>
[Flags]
internal enum ShaderFeatures
{
    None = 0,
    Lit = 1,
    Textured = 2,
    Cutout = 4,
    Glossy = 8,
    Shadowed = 16,
    Lamps = 32,
    Detailed = 64,
    Steep = 128,
    Mirrored = 256,
}
