/*
 * Holds a terrain manager that must be assigned before use, and a frame rate that reads 60 until
 * it is overwritten.
 */
namespace Aerovant.Game;

public partial class HUDFPS : Component
{
    public TerrainManager terrainManager = null!;
    public float fpsIn5Secs = 60;
}
