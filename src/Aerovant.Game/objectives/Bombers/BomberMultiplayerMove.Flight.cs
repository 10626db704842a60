/*
 * Derives the bomber's state from the round's clock in three phases: a wait for the engines, five
 * seconds of spin-up, then the route. Tick picks the phase, places the bomber by the share of the
 * route flown and schedules the bombs over the enemy runway, while OnRender turns the propellers
 * according to fastRotor. The engine sound is a chain of delayed calls from TurnEngineOn through
 * onEngine to fadeEngineIn. As the place comes from the clock and not from summed steps, a missed
 * tick costs no ground.
 */
namespace Aerovant.Game;

// The bomber's flight: engines warming up, the route, the bombs over team B's runway, and the propellers and their sound.
public sealed partial class BomberMultiplayerMove
{
    private const float SpinUpMillis = 5000;
    private const float FirstBombSeconds = 0.1f;
    private const float BombEverySeconds = 0.15f;
    private const float BombLifeSeconds = 7;
    private const float BayDepth = -6.096191f;
    private const float BaySpread = 4.5f;
    private const float FullRotor = 1500;
    private const float RotorGainPerSecond = 200;
    private const float EngineStartPitch = 0.5f;
    private const float EngineStartSeconds = 3.5f;

    private bool placedOnRoute;

    public void FindPositionAndRotation(float p)
    {
        if (xform is null || path?.Known is not { } spline)
            return;

        if (showZepLog)
            Log.Error($"point on path:{spline.At(p)} val1:{p - lookAheadAmount} val2:{p + lookAheadAmount}");
        if (rigidmember is null)
            return;

        float step = Runner.DeltaTime;
        // Past the end of the route there is nothing to look at: with p at 0.99 and a look-ahead
        // of 0.02, Follow gets null.
        Vector3? ahead = p + lookAheadAmount <= 1 ? spline.At(p + lookAheadAmount) : null;
        ModeRoute.Follow(xform, spline.At(p), ahead, step, step / 2, turnFirst: false);
        placedOnRoute = true;
    }

    public void dropBombs()
    {
        if (crashed || bombsToDrop <= 0 || xform is null)
            return;

        var bay = new Vector3(Rng.Range(-BaySpread, BaySpread), BayDepth, Rng.Range(-BaySpread, BaySpread));
        Vector3 position = xform.TransformPoint(bay);
        Node dropped = bomb.Instantiate(position, xform.Rotation);
        var scatter = new Vector3(Rng.Range(-17f, 15f), 0, Rng.Range(-17f, 15f));
        dropped.Require<BombTrajectory>().ActivateBomb(null, null, position, xform.Rotation, scatter);
        dropped.Destroy(BombLifeSeconds);
        bombsToDrop--;
        // Each bomb schedules the next until none are left or the bomber has crashed; ten bombs
        // take 1.35 seconds from first to last.
        CallLater(dropBombs, BombEverySeconds);
    }

    public void TurnEngineOn()
    {
        if (SmartFoxManager.Instance.listenEngine && audioSource is [{ IsPlaying: false }, ..])
            CallLater(onEngine, 0.1f);
    }

    public void onEngine()
    {
        if (audioSource is not [var start, ..])
            return;

        (start.Group, start.Pitch) = (MyGameManager.Instance().engineMixer, EngineStartPitch);
        start.Play();
        CallLater(fadeEngineIn, EngineStartSeconds);
    }

    public void fadeEngineIn()
    {
        // Checked again because 3.5 seconds have passed, in which the bomber may have crashed or
        // the engine sound been switched off.
        if (crashed || !SmartFoxManager.Instance.listenEngine || audioSource is not [var start, { IsPlaying: false } loop, ..])
            return;

        loop.Group = MyGameManager.Instance().engineMixer;
        // The loop starts before the start sound stops, which leaves no gap between them.
        loop.Play();
        start.Stop();
    }

    public void stopEngineSound()
    {
        foreach (SoundSource source in audioSource.Take(2).Where(source => source.IsPlaying))
            source.Stop();
        // A fade still pending would otherwise start the loop after this stop, unless the bomber
        // has crashed.
        CancelCalls(fadeEngineIn);
    }

    public void SetRotorSpeed()
    {
        // Pitch follows the rotor: 0 gives 0.25, 60 gives 0.75, and from 90 on it stays at 1.
        if (SmartFoxManager.Instance.listenEngine && audioSource is [_, { IsPlaying: true } loop, ..])
            loop.Pitch = Math.Clamp(rotor / 120 + 0.25f, 0.25f, 1);
    }

    /// <summary>The engine sounds: the start, then the loop.</summary>
    private SoundSource[] audioSource => airplaneSound?.audioSource ?? [];

    private void Tick()
    {
        if (!inited || crashed || xform is null || RoundClock.Millis is not { } clock)
            return;

        float elapsed = clock - timeStart, flown = Math.Min(elapsed, runInMillis);
        // Negative before the start, and again during the spin-up, since timeStart is then moved
        // into the future.
        if (flown < 0)
            return;

        SetRotorSpeed();
        if (!fastRotor)
        {
            // With timeStart at 100000 and a wait of 40000, the clock reaches this at 140000 and
            // timeStart becomes 145000. The route is then measured from there, after five seconds
            // in which OnRender speeds up the rotor.
            if (flown >= waitToTurnEngine)
                (fastRotor, timeStart) = (true, timeStart + waitToTurnEngine + SpinUpMillis);
            return;
        }

        // Tests elapsed, because flown is capped at runInMillis and could not tell how far the
        // clock has gone beyond it.
        if (elapsed >= runInMillis)
        {
            PlaceAtEndOnce();
            return;
        }

        if (flown > 0)
        {
            percentage = flown / runInMillis;
            // Until the path is known this only asks for it, and a later tick places the bomber
            // where the clock says it should be.
            if (path!.Known is null)
            {
                path.Fetch();
                if (showZepLog)
                    Log.Error("got path");
            }
            else
            {
                FindPositionAndRotation(percentage);
            }
        }

        // IsForward leaves out ticks that are simulated again, and arrived keeps the bomb run from
        // being scheduled twice.
        if (!arrived && Runner.IsForward && IsOverEnemyRunway())
        {
            Log.Error($"arrived at percentage:{percentage}");
            arrived = true;
            CallLater(dropBombs, FirstBombSeconds);
            if (showZepLog)
                Log.Error("dropbomb");
        }
    }

    /// <summary>
    /// The ray goes straight down and meets the terrain layer alone, so nothing on other layers can
    /// hide the runway.
    /// </summary>
    private bool IsOverEnemyRunway() =>
        Physics.Raycast(xform!.Position, Vector3.Down, out RayHit hit, layers: 1 << MyGameManager.layerTerrain)
        && hit.Collider.Node.Name == "takeoffenemy";

    // A peer that comes in after this bomber's flight has ended finds it where the others have it, its bombs long gone.
    private void PlaceAtEndOnce()
    {
        // A bomber that flew its route here keeps its last place. If the path cannot be fetched
        // yet, the next tick tries again.
        if (placedOnRoute || path is null || !path.Fetch())
            return;

        path.PlaceAtEnd(xform!);
        placedOnRoute = true;
    }

    protected override void OnRender()
    {
        if (!inited || crashed)
            return;

        if (fastRotor && rotor < FullRotor)
            rotor = Math.Min(rotor + RotorGainPerSecond * Clock.DeltaTime, FullRotor);

        bool full = rotor >= FullRotor;
        // The first slow model stands for the state of them all, so the models are switched only
        // when it disagrees with the rotor.
        if (full && propellerSlow is [{ ActiveSelf: true }, ..])
            ShowPropellers(fast: true);
        else if (!full && (propellerSlow is [{ ActiveSelf: false }, ..] || propellerFast is [{ ActiveSelf: true }, ..]))
            ShowPropellers(fast: false);

        // Slow blades speed up with the rotor, so 600 gives -620 degrees per second; the fast
        // models need only a slow turn of -20.
        float degreesPerSecond = full ? -20 : -20 - rotor;
        foreach (Node blades in propeller)
            blades.Rotate(0, 0, degreesPerSecond * Clock.DeltaTime);
    }

    protected override void OnUpdate()
    {
        if (fan.ActiveSelf && MyGameManager.Instance().getSetScreen() is { } screen)
            fan.LookAt(screen.Node.Position);
    }

    private void ShowPropellers(bool fast)
    {
        foreach (Node model in propellerSlow)
            model.SetActive(!fast);
        foreach (Node model in propellerFast)
            model.SetActiveWithDescendants(fast);
    }
}
