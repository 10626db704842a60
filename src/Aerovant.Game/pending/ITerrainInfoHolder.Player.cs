namespace Aerovant.Game;

public partial interface ITerrainInfoHolder
{
    public Node[] getspawns { get; set; }
    public Node[] gettankSpawns { get; }
    public Node friendAirport { get; }
    public Node enemyAirport { get; }
}
