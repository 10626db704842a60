/*
 * Holds the camera, light, fog and lamp values that shaders share while one view is drawn. Each
 * field consists of whole four-float vectors, which leaves no padding between them; reordering or
 * resizing one shifts all that follow.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerovant.Desktop;

/// <summary>The block "View" of Common.glsl, member for member.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewConstants
{
    public const int MaxLamps = 4;

    public Matrix4x4 ViewProjection;
    public Matrix4x4 ToShadowMap;
    public Vector4 Eye;
    public Vector4 ToSun;
    public Vector4 SunLight;
    public Vector4 LightFromAbove;
    public Vector4 LightFromBelow;
    public Vector4 Horizon;
    public Vector4 Zenith;
    public Vector4 Fog;
    public LampValues LampPlace;
    public LampValues LampLight;
    public LampValues LampAim;

    /// <summary>
    /// Repeats the single field in place, so the lamps lie inside the block and not behind a
    /// reference.
    /// </summary>
    [InlineArray(MaxLamps)]
    public struct LampValues
    {
        private Vector4 first;
    }
}
