/*
 * Checks how the particle emitter simulates, plays and draws. The first two tests let engine time
 * pass with RunSeconds and read the live particles. The third lets none pass and calls Write
 * straight after Emit, to inspect the quads' corners, four per particle in order of emission.
 */
namespace Aerovant.Engine.Tests;

public class ParticleEmitterTests : EngineTest
{
    [Fact]
    public void Bullets_fly_fall_and_keep_their_order_and_data()
    {
        var gun = Node.Create("gun").Add(new ParticleEmitter { GravityFactor = 2 });
        foreach (float damage in new[] { 700f, 800, 900 })
            gun.Emit(new Particle { Velocity = new(0, 0, 500), Lifetime = 2.5f, Data = new(damage) });

        gun.Particles[0].Lifetime = -1;
        RunSeconds(1);

        Assert.Equal([800f, 900], gun.Particles.ToArray().Select(bullet => bullet.Data.X));
        // With twice the gravity, one second drops a bullet by 2 * 9.81 / 2 = 9.81 m. The
        // tolerance leaves room for moving in steps.
        AssertNear(new(0, -9.81f, 500), gun.Particles[0].Position, 0.3f);
        RunSeconds(1.6f);
        Assert.Equal(0, gun.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_emitter_plays_at_once_and_for_as_long_as_it_loops(bool loop)
    {
        var fire = Node.Create("fire").Add(new ParticleEmitter { Loop = loop, Rate = 10, Bursts = [new(5)] });

        fire.Play();
        Assert.True(fire.IsPlaying);
        RunSeconds(0.56f);
        // The burst gives 5 and the rate another 5, at 0.1 to 0.5 s; stopping at 0.56 s stays
        // clear of the next one at 0.6 s.
        Assert.Equal(10, fire.Count);

        RunSeconds(3);
        Assert.Equal(loop, fire.IsPlaying);
    }

    [Fact]
    public void Smoke_that_swells_below_the_ground_rests_on_it_whatever_its_roll_and_the_cameras_pitch()
    {
        var wreck = Node.Create("wreck");
        wreck.Position = new Vector3(0, 2, 0);
        // The wreck stands at y 2 with the ground 2 m below it, so lifted smoke must have its
        // lowest corner at y 0.
        var smoke = wreck.Add(new ParticleEmitter { GroundDepth = 2 });
        var sunk = new[] { new Vector3(0, 0.5f, 0), new Vector3(3, -1, 2), new Vector3(-2, 1.2f, 4) };
        foreach (var (place, roll) in sunk.Zip(new[] { 0f, 30, 75 }))
            smoke.Emit(new Particle { Position = place, Size = new(4), Roll = roll, Color = Color.White, Lifetime = 1 });
        var aloft = new Vector3(1, 9, 0);
        smoke.Emit(new Particle { Position = aloft, Size = new(4), Color = Color.White, Lifetime = 1 });

        foreach (float pitch in new[] { 0f, 35, 70 })
        {
            var turn = Quaternion.Euler(pitch, 0, 0);
            var view = new Viewpoint(new Vector3(0, 6, -20), turn * Vector3.Right, turn * Vector3.Up, turn * Vector3.Forward, 0.001f);
            var quads = new WorldQuads();
            smoke.Write(quads, view);

            var corners = quads.Vertices.ToArray();
            Assert.Equal(16, corners.Length);
            Assert.InRange(corners[..12].Min(corner => corner.Position.Y), -1e-4f, 1e-3f);
            var high = corners[12..];
            // The mean of a quad's corners is its middle, so smoke well above the ground must not
            // be shifted.
            AssertNear(aloft, high.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / 4);
        }
    }
}
