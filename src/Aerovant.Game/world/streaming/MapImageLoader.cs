namespace Aerovant.Game;

/// <summary>Shows one side's small picture of the map on its object's picture or renderer.</summary>
public sealed class MapImageLoader : Component
{
    public bool isFriend = true;

    protected override void OnEnable()
    {
        Texture? chart = MyGameManager.Instance().terrainManager?.terrainInfoHolder.GetTerrainMapTexture(isFriend);
        Node.Get<Picture>()?.Texture = chart;
        Node.Get<Renderer>()?.Material.Texture = chart;
    }
}
