namespace Aerovant.Game;

/// <summary>The tags by which the computer's weapons and units know each other.</summary>
public static class BattleTags
{
    public const string OurForces = "OurForces";
    public const string Enemy = "Enemy";
    public const string Bullet = "Bullet";
    public const string Bomb = "Bomb";
    public const string Rocket = "Rocket";
    public const string Artillery = "Artillery";
    public const string Land = "Land";

    /// <summary>Runways carry no tag, and are known by their layer.</summary>
    public static bool IsGround(Node node) =>
        node.Tag is Land or Battlefield.TerrainTag || node.Layer == MyGameManager.layerTerrain;

    public static bool IsAircraft(Node node) => node.Tag is OurForces or Enemy;
}
