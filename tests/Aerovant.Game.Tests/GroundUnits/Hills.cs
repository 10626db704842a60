using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What ground vehicles are put through: a hill to climb, laid before them on every peer, and random driving.</summary>
internal static class Hills
{
    private const float Length = 120;
    private const float Thickness = 2;
    private const int ClimbSeconds = 12;

    /// <summary>Lays the ramp before the player's vehicle and drives up it at full throttle; the height gained.</summary>
    public static float Climb(GameWorld world, GameClient player, Func<Node> vehicle, float slope)
    {
        var (foot, forward) = player.Peer.Get(() => (vehicle().Position, vehicle().Forward with { Y = 0 }));
        forward = forward.Normalized;
        foreach (var peer in (Peer[])[world.Host, player.Peer])
        {
            peer.Run(() =>
            {
                var ground = Terrain.Active!.HeightAt(foot);
                var tilt = Quaternion.LookRotation(forward) * Quaternion.Euler(-slope, 0, 0);
                var start = new Vector3(foot.X, ground, foot.Z) + forward * 8;
                var ramp = new Node("ramp") { Layer = MyGameManager.layerTerrain, Tag = "terrain" };
                ramp.SetPose(start + tilt * new Vector3(0, -Thickness / 2, Length / 2), tilt);
                ramp.Add(new BoxCollider { Size = new Vector3(12, Thickness, Length) });
                ramp.Enter();
            });
        }

        float before = player.Peer.Get(() => vehicle().Position.Y), highest = before;
        player.Hold(Key.W);
        for (int second = 0; second < ClimbSeconds; second++)
        {
            world.Advance(1);
            highest = Math.Max(highest, player.Peer.Get(() => vehicle().Position.Y));
        }

        player.Release(Key.W);
        return highest - before;
    }

    /// <summary>
    /// Ten minutes of keys held and let go at random, half a second at a time, with every value checked on the host and the
    /// player's peer; a player who lost his vehicle is given another.
    /// </summary>
    public static void DriveAtRandom(GameWorld world, GameClient player, Key[] keys, Func<bool> allFinite, Func<bool> lost, Action retake)
    {
        var random = new Random(24);
        for (double elapsed = 0; elapsed < 600; elapsed += 0.5)
        {
            foreach (var key in keys)
            {
                if (random.NextDouble() < 0.3)
                    player.Hold(key);
                else
                    player.Release(key);
            }

            world.Advance(0.5);
            foreach (var peer in (Peer[])[world.Host, player.Peer])
                Assert.True(peer.Get(allFinite), $"a value went bad after {elapsed} s");
            if (player.Peer.Get(lost))
                retake();
        }
    }
}
