/*
 * Runs the engine's sound in timed steps: TurnEngineOn schedules onEngine, which plays the cough
 * and schedules fadeEngineIn for the drone. The flight model calls SetRotorSpeed, which bends the
 * drone's pitch, and StopEngineSound ends both sounds and the pending steps.
 */
namespace Aerovant.Game;

// The engine's cough at the start, and its drone, whose pitch follows the revs.
public sealed partial class PropellerManager
{
    private const float EngineStartSeconds = 3.5f;

    /// <summary>The model drones low, like a bomber.</summary>
    public bool lowerPitch;

    private AirplaneSound Sounds => field ??= colliders.GetInChildren<AirplaneSound>(includeInactive: true)!;

    public void TurnEngineOn()
    {
        if (SmartFoxManager.Instance.listenEngine && !Sounds.Start.IsPlaying)
            CallLater(onEngine, 0.1f);
    }

    public void SetRotorSpeed(float engineSpeed)
    {
        // Stored before the sound checks, since the flight model needs rotor even when no engine
        // is heard.
        rotor = engineSpeed;
        if (!SmartFoxManager.Instance.listenEngine || !Sounds.Loop.IsPlaying)
            return;

        var (lowest, highest, rotorPerPitch) = lowerPitch ? (0.25f, 1.25f, 120) : (0.5f, 2, IsWW2Airplane ? 90 : 45);
        // With IsWW2Airplane and no lowerPitch, a speed of 90 gives 90 / 90 + 0.5 = 1.5, and the
        // cap of 2 holds from 135 up.
        Sounds.Loop.Pitch = Maths.Clamp(engineSpeed / rotorPerPitch + lowest, lowest, highest);
    }

    public void fadeEngineInFromNetwork(bool restart)
    {
        setTextSettings();
        if (restart)
            fadeEngineIn();
    }

    private void onEngine()
    {
        Sounds.Start.Pitch = 0.5f;
        Battlefield.RouteToEngines(Sounds.Start).Play();
        CallLater(fadeEngineIn, EngineStartSeconds);
    }

    private void fadeEngineIn()
    {
        if (crashed || !SmartFoxManager.Instance.listenEngine || !Battlefield.IsPlayerPeer || !Sounds.Loop.IsRunning
            || Sounds.Loop.IsPlaying)
            return;

        Battlefield.RouteToEngines(Sounds.Loop).Play();
        Sounds.Start.Stop();
    }

    private void StopEngineSound()
    {
        Sounds.Start.Stop();
        Sounds.Loop.Stop();
        // onEngine does not check crashed itself, so a start still pending would cough from the
        // wreck.
        CancelCalls(onEngine);
        CancelCalls(fadeEngineIn);
    }
}
