/*
 * Senses water under the airplane and turns it into buoyancy, wake, splashes and sound. In each
 * simulated tick SenseWater sets the density and level before the buoyancy script takes its step.
 * TriggerEntered handles the moment of contact: it brakes the hull and has the small splash played
 * here and on the proxies. Splash nodes are made when needed, and delayed calls end them or
 * silence them.
 */
namespace Aerovant.Game;

// Skimming, splashing into and floating on water.
public sealed partial class PropellerManager : ITriggerListener
{
    /// <summary>Up to this speed an airplane that meets water ditches, and above it breaks up.</summary>
    public const float DitchingKmh = 70;

    private const float LowOverWaterMetres = 10;
    private const float InWaterBelowMetres = 7;
    private const float SlowestSplashKmh = 20;
    private const float WaterBraking = 10;

    public Buoyancy buoyancyScript = null!;

    /// <summary>How far ahead of the usual place the wake begins.</summary>
    public float wakeDistance;

    private Vector3 waterHit;
    /// <summary>
    /// Keeps the last level found when the airplane leaves the water; TriggerEntered places its
    /// splash by it.
    /// </summary>
    private float waterLevel = Buoyancy.NoWater;
    private Node? bigSplash;
    private Node? smallSplash;
    private WakeManager? wake;

    /// <summary>The airplane came down on water gently enough for its pilot to get out.</summary>
    public bool onwater { get; set; }

    /// <summary>
    /// A waterHit of zero counts as no water point at all.
    /// </summary>
    private bool IsLowOverWater =>
        height < LowOverWaterMetres && waterHit != Vector3.Zero && Battlefield.IsWater(currentlyObjectHit);

    /// <summary>A fast hull skims, a slow one sits deep.</summary>
    private float SkimmingDensity => 550 - Maths.Clamp01((speed - 50) / 200) * 200;

    public void Ditch()
    {
        onwater = true;
        KillButAllowJump();
    }

    public void hideMist() => wake.OrNull()?.FullStopWake();

    public void displayMist(Vector3 surface, float above, float kmh)
    {
        if (!Battlefield.IsPlayerPeer)
            return;

        wake = wake.OrNull() ?? Battlefield.Instantiate("preWake", visualHolder)?.Get<WakeManager>();
        // Takes pitch and roll out of the rotation, so the wake lies flat on the water while the
        // airplane banks.
        var level = Quaternion.FromTo(visualHolder.Up, Vector3.Up) * visualHolder.Rotation;
        wake?.SetWake(jetEngines.Length, surface, level, above, kmh, wakeDistance, rotor);
    }

    public void TriggerEntered(Collider other)
    {
        // A splash that still stands blocks the next one, and ticks that are simulated again are
        // passed over, so one contact does not brake and splash repeatedly.
        if (!Battlefield.IsWater(other.Node) || !spawned || IsProxy || !Runner.IsForward || smallSplash.Exists()
            || speed <= SlowestSplashKmh)
            return;
        if (WaterTouch.Find(Node) is not { } touch)
            return;

        Log.Info("generating splash");
        // Pushes against the motion of the touching point with ten times its velocity, whatever
        // the mass. As it acts at that point and not at the centre, it can also turn the airplane.
        Body.AddForceAt(-WaterBraking * Body.VelocityAt(touch.OnAirplane), touch.OnAirplane, Push.Acceleration);

        // Two units ahead along the flight path, but the height is then replaced, so a steep dive
        // does not put the splash under water.
        var position = (touch.OnWater + 2 * Body.Velocity.Normalized) with { Y = waterLevel + 0.8f };
        var heading = Battlefield.HeadingOf(Node.Rotation);
        // The RPC reaches proxies only, so the pilot's own peer plays the splash itself.
        if (HasInputAuthority)
            HandlePlaySplash(position, heading);
        RPC_PlaySplash(position, heading);
    }

    [Rpc(From.BothAuthorities, To.Proxies)]
    public partial void RPC_PlaySplash(Vector3 position, Quaternion rotation);

    private void HandlePlaySplash(Vector3 position, Quaternion rotation)
    {
        // A second call during a splash keeps the node and only starts its time afresh.
        if (!smallSplash.Exists())
            smallSplash = WaterTouch.Splash(position, rotation);

        CancelCalls(StopSmallSplash);
        CallLater(StopSmallSplash, WaterTouch.SplashSeconds);
    }

    private void SenseWater()
    {
        if (IsLowOverWater)
        {
            // The density is 550 up to 50 km/h, 450 at 150 km/h and 350 from 250 km/h on.
            buoyancyScript.SetDensity(SkimmingDensity);
            buoyancyScript.waterLevel = waterLevel = waterHit.Y;
            return;
        }

        if (!buoyancyScript.underwater)
            FeelForWaterAround();
        hideMist();
    }

    private void FeelForWaterAround()
    {
        // The ray starts 4 above the airplane and is 5 long, so it finds water down to 1 below the
        // airplane's position.
        if (height >= InWaterBelowMetres
            || !Physics.Raycast(Node.Position + 4 * Vector3.Up, Vector3.Down, out _, 5, Battlefield.WaterMask))
        {
            SilenceBigSplashSoon();
            return;
        }

        buoyancyScript.SetDensity(SkimmingDensity);
        if (!crashed || !Battlefield.IsPlayerPeer)
            return;

        bigSplash = bigSplash.OrNull() ?? Battlefield.Instantiate(WaterTouch.BigSplash, Node);
        // A stop that was queued when the airplane last left the water would cut off the sound.
        CancelCalls(StopBigSplashAudio);
        if (bigSplash?.Get<SoundSource>() is { IsPlaying: false } sound)
            Battlefield.PlayEffect(sound);
    }

    private void ShowWake()
    {
        if (IsLowOverWater && speed >= SlowestSplashKmh)
        {
            displayMist(waterHit, height, speed);
            SilenceBigSplashSoon();
        }
        else
        {
            hideMist();
        }
    }

    private void SilenceBigSplashSoon()
    {
        // This is asked for repeatedly; the pending test keeps a single stop queued instead of one
        // for each request.
        if (bigSplash.Exists() && !IsCallPending(StopBigSplashAudio))
            CallLater(StopBigSplashAudio, 0.5f);
    }

    private void StopBigSplashAudio() => bigSplash?.Get<SoundSource>()?.Stop();

    private void StopSmallSplash()
    {
        smallSplash?.Destroy();
        // TriggerEntered takes a new splash only once this one is gone.
        smallSplash = null;
    }

    private void RemoveSplashes()
    {
        bigSplash?.Destroy();
        // The skid node hangs from the battlefield's root, so it would not go with the airplane's
        // own nodes.
        skid?.Destroy();
        StopSmallSplash();
    }
}
