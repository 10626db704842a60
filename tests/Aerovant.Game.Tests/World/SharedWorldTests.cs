/*
 * Runs a host with one or two clients and compares what each peer holds of the same world.
 * Peer.Get and Peer.Run evaluate a helper inside the chosen peer, so Landmarks, Weather or
 * HangarsGone read that peer's own managers. Changes are made on the host or a client,
 * world.Advance lets them travel, and the results are then compared. The tree test flies an
 * airplane into a trunk twice, first judged by the client's log and then by the host's.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The world as the host and the players of one room have it.</summary>
public class SharedWorldTests
{
    private static HangarStatus EnemyField => MyGameManager.Instance().GetObject("airportenemy").Require<HangarStatus>();

    private static TerrainManager World => MyGameManager.Instance().terrainManager!;

    [Fact]
    public void A_late_joiner_shares_the_land_the_sky_and_the_burning_hangars_with_everyone()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada");
        world.Host.Run(() => EnemyHangar("he0").SetDamage(1));
        // The hangar is lost and 70 seconds pass before Max joins, so he can only learn of it from
        // state handed to him on joining.
        world.Advance(70);
        GameClient max = world.AddPilot("Max");
        world.Advance(1);

        foreach (Peer client in new[] { ada.Peer, max.Peer })
        {
            Assert.Equal(world.Host.Get(Landmarks), client.Get(Landmarks));
            Assert.Equal(world.Host.Get(Weather), client.Get(Weather));
            // The tolerance is one and a half minutes of sky time, written as a fraction of an
            // hour.
            Assert.Equal(world.Host.Get(() => World.galewright.Hour), client.Get(() => World.galewright.Hour), tolerance: 1.5f / 60);
        }

        Assert.True(Vector3.Distance(ada.Peer.Get(FirstCloud), max.Peer.Get(FirstCloud)) < 10);

        int bomber = ada.PlayerId;
        // The hit is applied on the host and on the bomber's own client but not on Max's, whose
        // fire must therefore reach him from elsewhere.
        world.Host.Run(() => EnemyHangar("he5").gotBombed(bomber, 1, isGrenade: false));
        ada.Peer.Run(() => EnemyHangar("he5").gotBombed(bomber, 1, isGrenade: false));
        // After 19 seconds he5 still burns, so only he0 is gone. The 2 seconds added below take it
        // past twenty.
        world.Advance(19);
        Peer[] peers = [world.Host, ada.Peer, max.Peer];
        Assert.All(peers, peer => Assert.Equal(["he0"], peer.Get(HangarsGone)));
        // Counts are in the order host, Ada, Max: both clients show one explosion and the host
        // shows none.
        Assert.Equal([0, 1, 1], peers.Select(peer => peer.Get(() => Scenes.FindComponents<HangarExplosion>().Count(fire => fire.IsExploded()))));
        world.Advance(2);
        Assert.All(peers, peer => Assert.Equal(["he0", "he5"], peer.Get(HangarsGone)));
    }

    [Fact]
    public void A_tree_is_solid_for_the_host_and_for_the_pilot_who_flies_into_it()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada");
        int id = ada.PlayerId;
        world.Advance(Staging.ImmunitySeconds);
        Vector3 trunk = world.Host.Get(LoneTrunk);

        // A client looks for trees once a second, so the airplane waits that long in front of this one.
        for (int step = 0; step < 60; step++)
        {
            // Launching anew at each step puts the airplane back 12 from the trunk, so it cannot
            // reach the tree while the client looks.
            world.Launch(id, trunk + Vector3.Back * 12, Vector3.Forward * 30);
            world.Step();
        }

        ExpectCrashSeenBy(ada.Peer);

        // Her report came before the host's own ruling, so the second time she is silent.
        ada.Retry();
        world.Advance(Staging.ImmunitySeconds);
        ada.Peer.IsFrozen = true;
        world.Launch(id, trunk + Vector3.Back * 12, Vector3.Forward * 30);
        ExpectCrashSeenBy(world.Host);

        void ExpectCrashSeenBy(Peer peer)
        {
            Assert.False(world.Host.Get(() => Staging.AirplaneOf(id).crashed));
            // At a speed of 30 the 12 to the trunk take 0.4 seconds, which leaves 0.3 for the
            // crash to be reported.
            world.Advance(0.7);
            Assert.Matches("(crashed by|Collision speed):Tree", string.Join('\n', peer.Log));
            Assert.True(world.Host.Get(() => Staging.AirplaneOf(id).crashed));
        }
    }

    private static HangarCollider EnemyHangar(string name) => EnemyField.hangarCollliders[name];

    /// <summary>
    /// An inactive node is what counts as gone, so a hangar that is hit but still burning is not
    /// listed. Names keep the order of allhangars, on which the expected arrays depend.
    /// </summary>
    private static string[] HangarsGone() => [.. EnemyField.allhangars.Where(each => !each.Node.IsActive).Select(each => each.HangarName)];

    private static Vector3 FirstCloud() => Scenes.FindComponent<CloudC>()!.clouds[0].Node.Position;

    private static string Weather() => $"{World.galewright.weatherForecaster} {World.galewright.temperature > 32} {SmartFoxManager.terrain}";

    private static Vector3[] Landmarks()
    {
        ITerrainInfoHolder map = World.terrainInfoHolder;
        Terrain terrain = map.internalTerrains[0];
        Node[] anchors = [map.getFriendAirport, map.getEnemyAirport, .. map.getspawns, .. map.gettankSpawns, .. map.getEnvelopeHolders];
        return
        [
            .. anchors.Select(anchor => anchor.Position),
            .. terrain.Data.Trees.Where((_, index) => index % 100 == 0)
                .Select(tree => terrain.PositionOf(tree))
                .Select(foot => foot with { Y = terrain.HeightAt(foot) }),
        ];
    }

    /// <summary>High on a tree that has open air before it.</summary>
    private static Vector3 LoneTrunk()
    {
        Terrain terrain = World.internalTerrains![0];
        Vector3[] feet = [.. terrain.Data.Trees.Select(tree => terrain.PositionOf(tree))];
        // Each foot counts itself at distance zero, so a count of 1 means no other tree within 30.
        // First throws if no tree stands that much alone.
        return feet.First(foot => feet.Count(other => Vector3.Distance(other, foot) < 30) == 1) + Vector3.Up * 10;
    }
}
