namespace Aerovant.Netcode;

// The tick: input, the behaviours, the physics, and the capture of what moved. Between ticks, the blending of poses.
public sealed partial class Runner : IStepDriver
{
    private readonly InputHistory localInputs = new();

    /// <summary>The tick being simulated, or between ticks the last one. A client's runs a little ahead of its host's.</summary>
    public int Tick { get; internal set; }

    public float DeltaTime => Clock.FixedStep;

    public bool IsResimulating { get; private set; }

    /// <summary>This tick is run for the first time. True between ticks as well.</summary>
    public bool IsForward => !IsResimulating;

    /// <summary>Rays and overlaps in the world as a given player saw it.</summary>
    public Rewind Rewind => field ??= new Rewind(this);

    double IStepDriver.Pace => role?.Pace ?? 1;

    internal InputHistory LocalInputs => localInputs;

    /// <summary>The moment, in the host's ticks, at which a client's proxies were last drawn.</summary>
    internal double ViewTick { get; set; }

    /// <summary>Whole ticks that cover a duration. Rounding errors in the last digit add none.</summary>
    public static int TicksIn(float seconds) => (int)Math.Ceiling(seconds / (double)Clock.FixedStep - 1e-3);

    void IStepDriver.Step()
    {
        if (!IsInSession)
        {
            Physics.Step(DeltaTime);
            return;
        }

        RestoreSimulatedPoses();
        Tick++;
        role!.BeforeTick();
        if (IsPlayer && IsInSession)
        {
            localInputs.Begin(Tick, IsServer ? 0 : (float)(Tick - ViewTick));
            Log.Guard(this, static it => it.Callbacks.OnInput(it, it.localInputs.At(it.Tick)!));
        }

        Simulate();
        if (IsInSession)
            role.AfterTick();
        SweepObjects();
    }

    internal TickInput? InputOf(PlayerId player) =>
        player.IsNone ? null : player == LocalPlayer ? localInputs.At(Tick) : (role as HostRole)?.GuestOf(player)?.Inputs.At(Tick);

    /// <summary>How many ticks in the past a player sees the others, as far as this peer has to make up for it.</summary>
    internal float ViewLagOf(PlayerId player) => (role as HostRole)?.GuestOf(player)?.ViewLag ?? 0;

    /// <summary>Runs the ticks after a confirmed one again, up to the present.</summary>
    internal void Resimulate(int confirmedTick)
    {
        int present = Tick;
        (IsResimulating, Clock.InStep) = (true, true);
        for (Tick = Math.Max(confirmedTick, present - InputHistory.Ticks / 2) + 1; Tick <= present; Tick++)
            Simulate();
        (Tick, IsResimulating, Clock.InStep) = (present, false, false);
    }

    internal void RestoreSimulatedPoses()
    {
        foreach (NetObject netObject in objects)
        {
            foreach (NetTransform mover in netObject.Movers)
                mover.RestoreSimulatedPose();
        }
    }

    private void Simulate()
    {
        // What is spawned during a tick first runs in the next.
        for (int i = 0, count = objects.Count; i < count && IsInSession; i++)
        {
            if (!objects[i].IsProxy)
                objects[i].Run(NetBehaviour.CallTick);
        }

        if (IsResimulating)
            Physics.StepOnly(DeltaTime, static body => body.Node.GetInParents<NetObject>() is { IsProxy: false });
        else
            Physics.Step(DeltaTime);

        foreach (NetObject netObject in objects)
        {
            foreach (NetTransform mover in netObject.IsLive && !netObject.IsProxy ? netObject.Movers : [])
                mover.EndTick();
        }

        Rewind.Record();
    }

    private void Render()
    {
        if (!IsInSession || !IsPlayer)
            return;

        role!.BeforeRender();
        for (int i = 0; i < objects.Count; i++)
        {
            foreach (NetTransform mover in objects[i].IsLive ? objects[i].Movers : [])
                mover.Blend();
        }

        RunOnAll(NetBehaviour.CallRender);
    }
}
