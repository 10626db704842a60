/*
 * Checks the ocean surface, the shore strips and the wake of a low airplane. The ocean and wake
 * tests need a peer, because they read live components. The shore tests call ShoreOf directly,
 * which builds a mesh from a height that depends only on the distance from the centre.
 * DrawnTriangles then drops the triangles too small to be seen, so the assertions concern visible
 * surface only.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class WaterTests
{
    private static readonly Bounds Square = new(Vector3.Zero, new Vector3(100, 0, 100));

    [Fact]
    public void A_buoy_rides_the_waves_which_repeat_from_tile_to_tile()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            _ = new WorldStage();
            Ocean2 ocean = Scenes.FindComponent<Ocean2>()!;
            Node buoy = Scenes.Find("buoy")!;
            ocean.Node.Require<Wind>().ForceStorm(true);
            List<float> heights = [];
            for (int second = 0; second < 20; second++)
            {
                WorldStage.Run(1);
                heights.Add(buoy.Position.Y);
                Assert.Equal(ocean.GetWaterHeightAtLocation(buoy.Position.X, buoy.Position.Z), buoy.Position.Y, tolerance: 0.6f);
            }

            Assert.InRange(heights.Max() - heights.Min(), 0.1f, 5);
            // A coordinate a hair below zero must give exactly the height at zero, so rounding at
            // the tile's border may not cause a jump.
            Assert.Equal(ocean.GetWaterHeightAtLocation(0, 0), ocean.GetWaterHeightAtLocation(-1e-9f, -1e-9f));
            // The second point is the first moved one tile forward in X and one tile back in Z, so
            // both fall on the same spot of the repeating pattern.
            Assert.Equal(ocean.GetWaterHeightAtLocation(-1, 30), ocean.GetWaterHeightAtLocation(ocean.size.X - 1, 30 - ocean.size.Z));
            Assert.Equal(ocean.Surface.Vertices[0].Position.Y, ocean.Surface.Vertices[^1].Position.Y);
            Assert.All(Scenes.FindComponents<ShoreCreator>(),
                shore => Assert.True(shore.Node.Require<MeshRenderer>().Mesh!.Indices.Length > 300));
        });
    }

    [Fact]
    public void A_dead_calm_is_flat()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            _ = new WorldStage();
            Scenes.FindComponent<Wind>()!.waveSacale = 0;
            WorldStage.Run(0.2f);

            Assert.All(Scenes.FindComponent<Ocean2>()!.Surface.Vertices.ToArray(), vertex => Assert.Equal(Vector3.Up, vertex.Normal));
        });
    }

    [Fact]
    public void An_island_gets_a_closed_strip_that_faces_up_and_points_out_to_sea()
    {
        // The height falls to zero at radius 30, which makes a round island with its waterline
        // there.
        MeshData strip = ShoreOf(radius => 30 - radius);

        Assert.NotEmpty(DrawnTriangles(strip));
        // An upward cross product means the corners are wound so that the triangle faces up.
        Assert.All(DrawnTriangles(strip), corners => Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y >= 0));
        // Vertices come in pairs, and the second of each must lie more than 2 farther from the
        // centre, which is the seaward side.
        Assert.All(strip.Vertices.Chunk(2), pair => Assert.True(pair[1].Position.XZ.Length() > pair[0].Position.XZ.Length() + 2));
        // The texture advances by one for every 16 of length, so its end lies between the
        // circumferences of circles of radius 30 and 36 divided by 16, about 11.8 to 14.1.
        Assert.InRange(strip.Vertices.Max(vertex => vertex.Uv.X), MathF.Tau * 30 / 16, MathF.Tau * 36 / 16);
    }

    [Fact]
    public void Lakes_and_unbroken_land_get_no_strip()
    {
        Assert.Empty(ShoreOf(_ => 5).Vertices);
        // This basin is under water inside radius 30. Unlike the level land above, it may leave
        // vertices, but no triangle of visible size.
        Assert.Empty(DrawnTriangles(ShoreOf(radius => radius - 30)));
    }

    [Theory]
    [InlineData(2, 25, -4.5f, true)]
    [InlineData(0, 20, -5, true)]
    [InlineData(-0.1f, 25, 0, false)]
    public void A_wake_trails_behind_a_low_airplane(float height, float rotor, float holderZ, bool plays)
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            Aerovant.Content.GameContent.Register();
            WakeManager wake = Assets.Require<Template>("preWake").Instantiate().Require<WakeManager>();
            wake.SetWake(1, Vector3.Zero, Quaternion.Identity, height, 80, 0, rotor);

            Assert.Equal((holderZ, plays), (wake.particleHolder.LocalPosition.Z, wake.wakeParticleSystem.IsPlaying));
            // The bound is strict: the case with a rotor value of exactly 20 shows a wake but no
            // jet wake.
            Assert.Equal(plays && rotor > 20, wake.jetWake[0].IsPlaying);
        });
    }

    private static MeshData ShoreOf(Func<float, float> heightAtRadius) => new ShoreCreator { meshResolution = 40, scaling = 4 }
        .Build(Square, 0.1f, (x, z) => new Vector3(x, heightAtRadius(new Vector2(x, z).Length()), z));

    private static Vector3[][] DrawnTriangles(MeshData mesh) =>
    [
        .. mesh.Indices.Chunk(3)
            .Select(triangle => triangle.Select(index => mesh.Vertices[index].Position).ToArray())
            .Where(corners => ShoreCreator.areaTriangle(corners[0], corners[1], corners[2]) > 0.01f),
    ];
}
