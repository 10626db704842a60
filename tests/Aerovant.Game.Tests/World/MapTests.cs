/*
 * Checks the terrain that a WorldStage builds: starting places, floor, water depth, weather
 * textures, solid trees and the drop in detail at low frame rates. Each test opens a peer and
 * builds its stage inside peer.Run, because the lookups and ray casts read that peer's world. The
 * floor tests share FloorUnder, which turns a downward ray into the node it hits. Where something
 * has to settle first, WorldStage.Run or GameLoop.RunFrame moves time on before the assertions.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class MapTests
{
    /// <summary>
    /// Shifts bind tighter than the bitwise or, so this mask has one bit for each of the two
    /// layers, and rays cast with it pass through colliders on other layers.
    /// </summary>
    private const int GroundAndWater = 1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerWater;

    [Theory]
    [InlineData(TerrainTypeLandscape.Default)]
    [InlineData(TerrainTypeLandscape.Desert)]
    public void Airplanes_start_on_their_runways_and_there_is_a_floor_everywhere(TerrainTypeLandscape landscape)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            ITerrainInfoHolder map = new WorldStage(landscape).Map;

            Assert.True(Vector3.Distance(map.getFriendAirport.Position, map.getEnemyAirport.Position) > 3464);
            Assert.Equal(2, map.getspawns.Length);
            // The ray reaches only 3 down, so a start that floats higher gives null and fails the
            // comparison just as a wrong runway does.
            Assert.All(map.getspawns[0].Tree(), start => Assert.Equal("takeoff", FloorUnder(start.Position, 3)?.Name));
            Assert.All(map.getspawns[1].Tree(), start => Assert.Equal("takeoffenemy", FloorUnder(start.Position, 3)?.Name));
            Assert.All(map.gettankSpawns.SelectMany(group => group.Tree()),
                start => Assert.Equal("terrain", FloorUnder(start.Position, 3)?.Tag));
            // Steps of 15 degrees give 24 bearings, each tried at three distances. A ray starts
            // 900 above the middle's height and is 1000 long, so the floor must lie no more than
            // 100 below that height.
            for (int degrees = 0; degrees < 360; degrees += 15)
            {
                Vector3 way = Quaternion.Euler(0, degrees, 0) * Vector3.Forward;
                Assert.All(new[] { 3700, 5000, 60_000 },
                    metres => Assert.NotNull(FloorUnder(Maps.Middle + way * metres + Vector3.Up * 900, 1000)));
            }
        });
    }

    [Fact]
    public void The_island_has_ground_for_the_medic_and_deep_water_for_ships()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            ITerrainInfoHolder map = new WorldStage().Map;

            Assert.Equal("terrain", FloorUnder(new Vector3(-513.13f, 91.28f, -3710.75f), 1)?.Tag);
            Assert.All(
                map.getSubmarineAllied!.Children.Concat(map.getSubmarineGerman!.Children),
                lane => Assert.True(map.internalTerrains[0].HeightAt(lane.Position) < -47));
        });
    }

    [Theory]
    [InlineData(TerrainWeatherType.Rain, "TerrainLand", "ground4", true)]
    [InlineData(TerrainWeatherType.Snow, "TerrainSnow", "Snow", true)]
    [InlineData(TerrainWeatherType.Freeze, "TerrainSnow", "Snow", false)]
    public void The_ground_weather_picks_the_textures_and_water_or_ice(TerrainWeatherType ground, string picture, string grain, bool isWet)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            var map = (TerrainInfoHolderDefault)new WorldStage(ground: ground).Map;
            WorldStage.Run(0.1f);
            TerrainLayer[] layers = map.internalTerrains[0].Data.Layers;

            Assert.Equal((picture, grain), (layers[0].Texture.Name, layers[1].Texture.Name));
            Assert.Equal(isWet, map.waterManager.IsInsideWater(new Vector3(0, -5, 500)));
            Assert.Equal((50, 20), (layers[1].TileSize.X, layers[2].TileSize.X));
            // The layers array was fetched before this call, so the new tile sizes must show up in
            // that same array and not just in a replacement.
            map.setTerrainCloseup(true, false);
            Assert.Equal((5, 5), (layers[1].TileSize.X, layers[2].TileSize.X));
        });
    }

    [Fact]
    public void A_client_makes_the_nearest_trees_solid_and_leaves_nothing_at_the_origin()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            Terrain terrain = new WorldStage().Map.internalTerrains[0];
            WorldStage.Run(0.1f);
            Vector3 trunk = terrain.PositionOf(terrain.Data.Trees[1000]) + Vector3.Up * 8;
            Assert.False(IsTreeAt(new Vector3(0, 5, 0)) || IsTreeAt(trunk));

            // The centre is put 30 to the side of the trunk, so the tree has to be found by its
            // distance and not by standing exactly at the centre.
            Scenes.FindComponent<TreeAOI>()!.Surround(trunk + new Vector3(30, 0, 0));
            WorldStage.Run(0.1f);

            Assert.True(IsTreeAt(trunk));
            PollObject[] used = [.. TreesManager.instance!.poll!.poll.Where(entry => entry.occupied)];
            // Two occupied entries at one position would make the distinct count smaller than the
            // length.
            Assert.Equal(used.Length, used.DistinctBy(entry => entry.pos).Count());
        });

        // The ray runs from 1 left of the point to 1 right of it, so a trunk must cross that short
        // span at the point's own height.
        static bool IsTreeAt(Vector3 point) =>
            Physics.Raycast(point - Vector3.Right, Vector3.Right, out RayHit hit, 2) && hit.Collider.Node.Tag == "Tree";
    }

    [Fact]
    public void The_governor_gives_up_detail_only_while_the_frame_rate_is_low()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            var stage = new WorldStage();
            WorldStage.Run(11);
            Assert.Equal((50, QualityLevel.High), (Maths.RoundToInt(stage.Meter.fpsIn5Secs), Quality.Level));

            // 320 frames of 0.1 seconds are 32 simulated seconds at 10 frames a second, against
            // the 50 measured above.
            for (int frame = 0; frame < 320; frame++)
                GameLoop.RunFrame(0.1);

            Assert.Equal((QualityLevel.Lowest, 200, 1000), (Quality.Level, stage.World.TreeBillboardDistance, stage.World.TreeDistance));
        });
    }

    /// <summary>
    /// Gives null when nothing on the two layers lies within reach, which lets callers check
    /// presence and identity in one expression.
    /// </summary>
    private static Node? FloorUnder(Vector3 point, float reach) =>
        Physics.Raycast(point, Vector3.Down, out RayHit hit, reach, GroundAndWater) ? hit.Collider.Node : null;
}
