/*
 * Carries a single depth value, which is zero until something sets it.
 */
namespace Aerovant.Game;

public partial class Crosshair3D : Component
{
    public float fixedDepth;
}
