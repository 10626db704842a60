namespace Aerovant.Content;

/// <summary>What both maps are made of: the terrain, the runways, and the anchors that go with them.</summary>
internal static class MapParts
{
    public const string TerrainTag = "terrain";

    /// <summary>Where the secret envelope may start, on either map.</summary>
    public static readonly Vector2[] EnvelopeHomes = [new(-2150, -2300), new(-1300, -3150), new(-2200, -4000)];

    public static Terrain AddTerrain(this Node map, Landscape land, IEnumerable<PlantedTree> trees, params TerrainLayer[] layers)
    {
        TerrainData relief = land.Relief;
        Node ground = map.AddChild("terrains").AddChild("Terrain", Maps.Corner);
        (ground.Layer, ground.Tag) = (MyGameManager.layerTerrain, TerrainTag);
        ground.Add(new HeightFieldCollider
        {
            Field = new HeightField(relief.Resolution, relief.Resolution, new Vector2(Maps.Side), relief.Heights),
        });
        return ground.Add(new Terrain(new TerrainData(relief.Size, relief.Resolution, relief.Heights)
        {
            Layers = layers,
            TreePrototypes = TreeModels.Prototypes(),
            Trees = [.. trees.Select(tree => tree.On(land))],
        }));
    }

    /// <summary>Lays out both airfields' runways and starting places, and three homes for the envelope between them.</summary>
    public static void AddAnchors(this TerrainInfoHolder holder, Landscape land, Color runwayEarth)
    {
        Node map = holder.Node;
        holder.friendAirport = map.AddRunway(Maps.FriendlyField, runwayEarth);
        holder.enemyAirport = map.AddRunway(Maps.EnemyField, runwayEarth);
        holder.spawns = [.. Maps.Fields.Select(map.AddAirplaneSpawns)];
        holder.tankSpawns = [.. Maps.Fields.Select(map.AddTankSpawns)];
        holder.envelopeHolders = [.. EnvelopeHomes.Select((home, i) => map.AddChild($"envelope{i}", land.OnGround(home, 1.5f)))];
    }
}
