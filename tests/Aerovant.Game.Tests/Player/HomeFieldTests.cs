/*
 * Checks that what a pilot sees of the map fits his side and the room's ground. Both tests build
 * their own world, read the state in the pilot's own peer, and leave the world to Dispose. The
 * first repeats its check over several lives, crashing both pilots in between.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>In a team battle a pilot starts at his own side's field, the first time and after every loss.</summary>
public sealed class HomeFieldTests : MatchTest, IDisposable
{
    private GameWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.BombHangar)]
    public void Each_side_starts_at_its_own_field_every_time(GameTypeEnum mode)
    {
        world = new GameWorld(mode);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);

        // The first pass sees the first start, and the other three each see a start after a crash.
        for (int life = 0; life < 4; life++)
        {
            foreach (var pilot in new[] { ada, max })
            {
                var (team, field, chart) = pilot.Peer.Get(() => (
                    (char)SmartFoxManager.MySelf!.Team,
                    ((PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!).currentSpawnPoint,
                    MyGameManager.Instance().getSetScreen()!.hudManager.airplaneHud.mapEnemy.IsActive));
                // The team stands on both sides only so that a failure names the side it happened
                // on.
                Assert.Equal((team, team == 'b' ? ShowHideAirplane.SpawnEnemyAirport : ShowHideAirplane.SpawnFriendAirport), (team, field));
                Assert.Equal((team, team == 'b'), (team, chart));
            }

            foreach (var pilot in new[] { ada, max })
            {
                world.DiveIntoTheGround(pilot.PlayerId);
                pilot.Retry();
            }

            world.Advance(ImmunitySeconds);
        }

        // Without this, two pilots on the same side would pass all the checks above.
        Assert.NotEqual(Read(world.Host, ada, record => record.Team), Read(world.Host, max, record => record.Team));
    }

    [Theory]
    [InlineData(TerrainWeatherType.Sun, "smallterrainfriend")]
    [InlineData(TerrainWeatherType.Snow, "smallterrainfriendsnow")]
    [InlineData(TerrainWeatherType.Freeze, "smallterrainfriendsnow")]
    public void The_minimap_shows_the_rooms_ground(TerrainWeatherType ground, string chart)
    {
        world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada");

        var shown = ada.Peer.Get(() =>
        {
            // The ground is changed when the map is already up, so the map is switched off and on
            // to make it choose its chart again.
            SmartFoxManager.terrain = ground;
            var map = MyGameManager.Instance().getSetScreen()!.hudManager.airplaneHud.map;
            map.SetActive(false);
            map.SetActive(true);
            return map.Get<Picture>()!.Texture!.Name;
        });

        Assert.Equal(chart, shown);
    }
}
