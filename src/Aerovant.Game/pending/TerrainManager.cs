/*
 * Links to the terrain's places through a holder that is null until assigned.
 */
namespace Aerovant.Game;

public partial class TerrainManager : Component
{
    public ITerrainInfoHolder? terrainInfoHolder;
}
