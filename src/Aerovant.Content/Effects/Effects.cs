namespace Aerovant.Content;

/// <summary>
/// The particle effects. Each builder adds a child to the given object and returns the leading emitter, which plays and stops
/// the rest. This file holds those that go on until they are stopped.
/// </summary>
public static partial class Effects
{
    private static readonly Color Sooty = Color.Hex(0x2A2725);
    private static readonly Color Ashen = Color.Hex(0x77726C);
    private static readonly Color Earth = Color.Hex(0x54402A);
    private static readonly Color Dusty = Color.Hex(0xBBA67E);
    private static readonly Color Spray = Color.Hex(0xF0F8FC);
    private static readonly Color Ember = Color.Hex(0xFFB040);

    // A burning airplane a kilometre off is a few pixels wide; its fire and smoke must not shrink to nothing before it does.
    private const float FarSmokePixels = 3;
    private const float FarFlamePixels = 2.5f;

    private static readonly Gradient Thinning =
        new((0, Color.White.WithAlpha(0)), (0.04f, Color.White), (1, Color.White.WithAlpha(0)));
    private static readonly Gradient Vanishing = new((0, Color.White), (0.6f, Color.White), (1, Color.White.WithAlpha(0)));
    private static readonly Gradient BurningOut =
        new((0, Color.White), (0.3f, Color.White), (0.7f, Color.Hex(0xFF7040, 0)));
    private static readonly Gradient Cooling = new(
        (0, Color.White), (0.45f, Color.Hex(0xFFD890)), (0.78f, Color.Hex(0xC84C18, 0.75f)), (1, Color.Hex(0x301810, 0)));

    /// <summary>The grey trail of a damaged engine, which an enemy a kilometre away can still follow.</summary>
    public static ParticleEmitter Smoke(Node parent, float scale = 1)
    {
        var smoke = Attach(parent, "smoke", Trailing(Ashen, Sooty.Shade(1.6f), 1.3f * scale, seconds: 4, opacity: 0.5f));
        smoke.LeastPixels = FarSmokePixels;
        return smoke;
    }

    /// <summary>An airplane going down in flames.</summary>
    public static ParticleEmitter Fire(Node parent, float scale = 1)
    {
        var flames = Attach(parent, "fire", Flames(scale));
        flames.RatePerMetre = 2.2f / scale;
        flames.Lifetime = (0.12f, 0.3f);
        Attach(flames.Node, "smoke", Trailing(Sooty, Sooty.Shade(1.7f), 1.7f * scale, seconds: 4.5f, opacity: 0.85f))
            .LeastPixels = FarSmokePixels;
        flames.LeastPixels = FarFlamePixels;
        return flames;
    }

    /// <summary>A blaze under a column of smoke.</summary>
    public static ParticleEmitter Blaze(Node parent, float scale = 1)
    {
        var flames = Attach(parent, "blaze", Flames(2 * scale));
        var column =
            Attach(flames.Node, "smoke", Billows(Sooty.WithAlpha(0.8f), Ashen.WithAlpha(0.7f), 2.6f * scale, seconds: 6));
        (column.Loop, column.Rate, column.GravityFactor, column.Drag) = (true, 5, -0.32f * scale, 0.6f);
        column.Shape = EmitterShape.Sphere(0.8f * scale);
        column.Speed = (0.3f, 1.2f);

        // A wreck that is still falling draws both out into an unbroken trail.
        (flames.RatePerMetre, column.RatePerMetre, column.MaxParticles) = (0.6f / scale, 0.3f / scale, 160);
        return flames;
    }

    /// <summary>A wreck: it blows up once, then burns.</summary>
    public static ParticleEmitter CrashFire(Node parent, float scale = 1)
    {
        var blaze = Blaze(parent, scale);
        AirBlast(blaze.Node, scale);
        return blaze;
    }

    /// <summary>A thin lasting trail of coloured smoke.</summary>
    public static ParticleEmitter Trail(Node parent, Color color, float scale = 1) =>
        Attach(parent, "trail", Trailing(color, color.Shade(1.15f), 0.7f * scale, seconds: 2.5f, opacity: 0.45f));

    public static ParticleEmitter RocketTrail(Node parent)
    {
        var trail = Trail(parent, Color.Hex(0xE4E2DC), 0.8f);
        var motor = Attach(trail.Node, "motor", Flames(0.45f));
        (motor.WorldSpace, motor.Drift, motor.Lifetime, motor.Rate) = (false, Vector3.Back * 12, 0.12f, 70);
        return trail;
    }

    /// <summary>What a propeller blows off the strip. It drifts along the emitter's z at the speed of its drift.</summary>
    public static ParticleEmitter Dust(Node parent)
    {
        var dust = Attach(
            parent, "dust", Billows(Dusty.WithAlpha(0.22f), Dusty.Shade(1.15f).WithAlpha(0.16f), 0.9f, seconds: 1.1f));
        (dust.Loop, dust.Rate, dust.MaxParticles, dust.Drift) = (true, 18, 50, Vector3.Back * 5);
        (dust.Shape, dust.Speed) = (EmitterShape.Dome(0.7f), (0.3f, 1.3f));
        return dust;
    }

    /// <summary>Foam left on the water.</summary>
    public static ParticleEmitter Wake(Node parent, float scale = 1)
    {
        var foam = Attach(parent, "wake", Billows(Spray.WithAlpha(0.55f), Spray.WithAlpha(0.35f), 1.6f * scale, seconds: 2.5f));
        (foam.Loop, foam.Rate, foam.RatePerMetre, foam.Facing) = (true, 2, 0.7f / scale, ParticleFacing.Flat);
        return foam;
    }

    /// <summary>Shows the bullets that a gun emits into it as streaks.</summary>
    public static ParticleEmitter Tracers(Node parent) => Attach(parent, "tracers", new ParticleEmitter
    {
        Material = EffectSprites.Tracer,
        Facing = ParticleFacing.Stretched,
        StretchSeconds = 0.045f,
        LeastPixels = 3,
        MostPixels = 5,
        ColorOverLife = BurningOut,
    });

    /// <summary>The thread of smoke behind each bullet, by which its gunner, who sees the tracer end-on, can follow it.</summary>
    public static ParticleEmitter TracerSmoke(Node parent) => Attach(parent, "tracerSmoke", new ParticleEmitter
    {
        Material = EffectSprites.Wisp,
        Facing = ParticleFacing.Stretched,
        StretchSeconds = 0.4f,
        LeastPixels = 2,
        ColorOverLife = new Gradient((0, Color.White), (0.25f, Color.White.WithAlpha(0))),
    });

    /// <summary>An object that flickers with gunfire along its z for as long as it is active. It starts hidden.</summary>
    public static Node MuzzleFlash(Node parent, Vector3 position = default, float scale = 1)
    {
        var flash = Attach(parent, "muzzleFlash", new ParticleEmitter
        {
            Material = EffectSprites.Flash,
            PlayOnEnable = true,
            Loop = true,
            WorldSpace = false,
            Rate = 32,
            Bursts = [new Burst(1)],
            Lifetime = 0.045f,
            Speed = (2, 9),
            Size = (0.45f * scale, 0.85f * scale),
            Roll = (0, 360),
        });
        flash.Node.LocalPosition = position;
        flash.Node.SetActive(false);
        return flash.Node;
    }

    private static ParticleEmitter Attach(Node parent, string name, ParticleEmitter emitter) =>
        parent.AddChild(name).Add(emitter);

    private static ParticleEmitter Billows(Color color, Color other, float size, float seconds) => new()
    {
        Material = EffectSprites.Puff,
        FadesNearCamera = true,
        Color = color,
        OtherColor = other,
        Lifetime = (seconds * 0.7f, seconds),
        Size = (size * 0.8f, size * 1.25f),
        Roll = (-40, 40),
        Spin = (-18, 18),
        SizeOverLife = new Curve((0, 1), (0.25f, 2.1f), (1, 3.4f)),
        ColorOverLife = Thinning,
    };

    private static ParticleEmitter Trailing(Color color, Color other, float size, float seconds, float opacity)
    {
        var trail = Billows(color.WithAlpha(opacity), other.WithAlpha(opacity), size, seconds);
        (trail.Loop, trail.Rate, trail.RatePerMetre, trail.MaxParticles) = (true, 7, 2 / size, 420);
        (trail.Shape, trail.Speed, trail.GravityFactor) = (EmitterShape.Sphere(size * 0.1f), (0.1f, 0.6f), -0.06f);
        return trail;
    }

    private static ParticleEmitter Flames(float size) => new()
    {
        Material = EffectSprites.Flame,
        Loop = true,
        Rate = 26,
        Shape = EmitterShape.Sphere(size * 0.4f),
        Lifetime = (0.5f, 0.95f),
        Speed = (0.2f, 0.8f),
        Size = (size * 0.9f, size * 1.5f),
        Roll = (0, 360),
        Spin = (-90, 90),
        GravityFactor = -0.55f * size,
        SizeOverLife = new Curve((0, 0.7f), (0.25f, 1.1f), (1, 0.45f)),
        ColorOverLife = Cooling,
    };
}
