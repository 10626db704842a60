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
        Assert.Equal(10, fire.Count);

        RunSeconds(3);
        Assert.Equal(loop, fire.IsPlaying);
    }
}
