/*
 * Fills the world's rain, snow, splash and mist emitters, all under one node that carries a
 * CameraFollower, and keeps a template for the lightning bolt. The local Add builds each emitter
 * with the same box and slanted fall, and AddMist goes through Add before setting its own colours.
 */
namespace Aerovant.Content;

/// <summary>Rain and snow, which fall only in a box ahead of the camera, and the lightning bolt.</summary>
internal static class Precipitation
{
    private static readonly Vector3 Shower = new(70, 40, 70);
    private static readonly Color Mist = Color.Hex(0xB4BCC4, 0.12f);

    public static Template Bolt { get; } = new("lightningBolt", BuildBolt);

    public static void AddTo(TerrainManager world)
    {
        Node box = world.Node.AddChild("precipitation");
        box.Add(new CameraFollower { lead = Shower.Z * 0.7f });
        world.rain = Add("rain", Material.Unlit(Color.Hex(0xC8D2DC, 0.3f), Blend.Alpha), size: 0.03f, speed: 24, seconds: 0.9f);
        (world.rain.Facing, world.rain.StretchSeconds, world.rain.LeastPixels) = (ParticleFacing.Stretched, 0.07f, 1.2f);
        world.snow = Add("snow", EffectSprites.Puff, size: 0.2f, speed: 3, seconds: 1.6f);
        (world.snow.Drift, world.snow.MaxParticles) = (new Vector3(3, 0, 1), 1600);
        world.rainSplashes = Add("rainSplashes", EffectSprites.Ripple, size: 0.4f, speed: 0, seconds: 0.3f);
        world.rainMist = AddMist("rainMist", Mist);
        world.snowMistFogSnowDust = AddMist("snowDust", Color.White.WithAlpha(Mist.A));

        ParticleEmitter AddMist(string name, Color color)
        {
            ParticleEmitter mist = Add(name, EffectSprites.Puff, size: 14, speed: 2, seconds: 1);
            // Clear at both ends of its life, so a puff of mist neither pops in nor out.
            mist.ColorOverLife = new Gradient((0, color.WithAlpha(0)), (0.5f, color), (1, color.WithAlpha(0)));
            mist.FadesNearCamera = true;
            return mist;
        }

        // Raises the emitter by half the distance a particle falls, so the fall is centred on the
        // box: 10.8 m for rain, at 24 for 0.9 seconds, and nothing for splashes, which have no
        // speed.
        ParticleEmitter Add(string name, Material material, float size, float speed, float seconds) =>
            box.AddChild(name, Vector3.UnitY * speed * seconds / 2).Add(new ParticleEmitter
            {
                Material = material,
                Shape = EmitterShape.Box(Shower, new Vector3(0.12f, -1, 0)),
                Size = size,
                Speed = speed,
                Lifetime = seconds,
                Loop = true,
                PlayOnEnable = true,
            });
    }

    private static Node BuildBolt()
    {
        var bolt = new Node("lightningBolt");
        Ribbon stroke = bolt.Add(new Ribbon { Material = Material.Unlit(Color.Hex(0xEAF0FF), Blend.Additive), StartWidth = 7, EndWidth = 2.5f });
        Vector3 point = Vector3.UnitY * 800;
        // Steps down 25 to 70 at a time and up to 35 sideways, stopping short of -150, so a bolt
        // has 14 to 38 points. Each build rolls a new shape.
        for (; point.Y > -150; point += new Vector3(Rng.Range(-35f, 35f), -Rng.Range(25f, 70f), Rng.Range(-35f, 35f)))
            stroke.Points.Add(point);

        return bolt;
    }
}
