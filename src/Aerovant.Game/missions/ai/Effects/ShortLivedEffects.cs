namespace Aerovant.Game;

/// <summary>A blast. On the ground it leaves a scar and, for a moment, a zone that destroys land units.</summary>
public sealed class Explosion_FA : Component
{
    public Sound explosionSoundClip = null!;
    public Template? decal;
    public Template? deathZone;

    protected override void OnCreate()
    {
        Node.PlayBattleSound(explosionSoundClip);
        Node.Destroy(30);
        decal?.Instantiate(Node.Position, Node.Rotation);
        deathZone?.Instantiate(Node.Position, Node.Rotation);
    }
}

public sealed class DeathZone_FA : Component
{
    protected override void OnStart() => Node.Destroy(3);
}

public sealed class DestroyByTime : Component
{
    protected override void OnStart() => Node.Destroy(150);
}

/// <summary>One tumbling splinter of a blast.</summary>
public sealed class Fragments_FA : Component
{
    protected override void OnStart()
    {
        Node.Require<Body>().AngularVelocity = Rng.InsideUnitSphere * 10;
        Node.LocalScale = new Vector3(Side(), Side(), Side()) * Rng.Range(3f, 5f);
        Node.Rotate(Rng.Value, Rng.Value, Rng.Value);
        Node.Destroy(5);

        static float Side() => Rng.Range(0.03f, 0.05f);
    }
}

/// <summary>A sinking flare. It is only a sight, and decoys nothing.</summary>
public sealed class Flare_FA : Component
{
    protected override void OnStart() => Node.Destroy(5);

    protected override void OnUpdate() => Node.Require<Body>().Velocity = -Node.Up * 450 * Clock.DeltaTime;
}

/// <summary>The marker of a point that a formation has been sent to.</summary>
public sealed class FlightPath_FA : Component
{
    public bool fades;

    public int pathNum { get; private set; }

    protected override void OnStart()
    {
        pathNum = Ctrl_WingCommander_FA.Find().OurForces.selectedViewNum;
        if (fades)
            Node.Destroy(5);
    }
}

internal static class BattleSounds
{
    private const float HearingMetres = 1500;

    public static void PlayBattleSound(this Node node, Sound clip)
    {
        if (SmartFoxManager.Instance.listenFX)
            node.Add(new SoundSource { Clip = clip, Group = MyGameManager.Instance().fxMixer, Spatial = true, MinDistance = 30, MaxDistance = HearingMetres }).Play();
    }
}
