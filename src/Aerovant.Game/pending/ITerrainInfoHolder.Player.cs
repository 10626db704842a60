/*
 * Gives the places a terrain offers to players. The flags and the train block may be null and need
 * a check, while the spawn arrays and airports are declared non-null.
 */
namespace Aerovant.Game;

public partial interface ITerrainInfoHolder
{
    public FlagHouse? getFriendFlag { get; }
    public FlagHouse? getEnemyFlag { get; }
    public Body? getTrainBlock { get; }
    public Node[] getspawns { get; set; }
    public Node[] gettankSpawns { get; }
    public Node friendAirport { get; }
    public Node enemyAirport { get; }
}
