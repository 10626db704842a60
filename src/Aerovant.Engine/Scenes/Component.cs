namespace Aerovant.Engine;

/// <summary>One behaviour of a <see cref="Engine.Node"/>, entered by the engine through the callbacks below.</summary>
public abstract partial class Component : SceneElement
{
    private static long turnsGiven;

    private bool isCreated;
    private bool isDying;
    private bool hasRoutines;

    protected Component() => Overrides = Callbacks.OverriddenBy(GetType());

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Lower values are created, started and updated first. Engine components use -1000 and below.</summary>
    public virtual int ExecutionOrder => 0;

    internal bool HasStarted { get; private set; }

    internal (int Order, long Arrival) Turn { get; private set; }

    internal Overrides Overrides { get; }

    internal Overrides Listed { get; set; }

    /// <summary>Calls the method once after a delay in game time. Calls stack, and go on while the node is inactive.</summary>
    public void CallLater(Action method, float seconds) => Scheduler.Call(this, method, seconds, 0);

    public void CallRepeating(Action method, float firstSeconds, float everySeconds) =>
        Scheduler.Call(this, method, firstSeconds, everySeconds);

    /// <summary>Cancels the pending calls of one method, or with none given, all of this component's.</summary>
    public void CancelCalls(Action? method = null) => Scheduler.Cancel(this, method);

    public bool IsCallPending(Action? method = null) => Scheduler.IsPending(this, method);

    /// <summary>Runs a routine at once, up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        hasRoutines = true;
        return Scheduler.Start(this, steps);
    }

    public void StopRoutines()
    {
        if (hasRoutines)
            Scheduler.StopRoutines(this);
        hasRoutines = false;
    }

    /// <summary>Gives the first-frame callback now if it is still owed, for systems with callbacks of their own.</summary>
    public void EnsureStarted()
    {
        if (HasStarted || !IsRunning)
            return;

        HasStarted = true;
        Log.Guard(this, static it => it.OnStart());
    }

    public sealed override void DestroyNow()
    {
        if (isDying)
            return;

        NotifyDestruction();
        IsDestroyed = true;
        Node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {Node}";

    internal static void CallFixedStep(Component component) => component.OnFixedStep();

    internal static void CallUpdate(Component component) => component.OnUpdate();

    internal static void CallLateUpdate(Component component) => component.OnLateUpdate();

    internal static void CallGui(Component component) => component.OnGui();

    internal static void CallQuit(Component component) => component.OnQuit();

    internal void NotifyPoseChanged() => OnPoseChanged();

    internal void NotifyParentChanged() => OnParentChanged();

    internal void NotifyLayerChanged() => OnLayerChanged();

    /// <summary>Brings the callbacks in line with the flags. Any callback may change them again, so each is read afresh.</summary>
    internal void Refresh()
    {
        if (!isCreated && !isDying && Node.IsActive)
        {
            isCreated = true;
            Turn = (ExecutionOrder, ++turnsGiven);
            Log.Guard(this, static it => it.OnCreate());
        }

        bool shouldRun = Enabled && !isDying && Node.IsActive;
        if (shouldRun != IsRunning)
        {
            IsRunning = shouldRun;
            if (shouldRun)
                Callbacks.Enlist(this);
            else
                Callbacks.NoteStopped();
            Log.Guard(this, shouldRun ? static it => it.OnEnable() : static it => it.OnDisable());
        }

        if (!Node.IsActive)
            StopRoutines();
    }

    internal void NotifyDestruction()
    {
        if (isDying)
            return;

        isDying = true;
        if (!isCreated)
            return;

        Refresh();
        Log.Guard(this, static it => it.OnDestroy());
        StopRoutines();
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Once, inside the call that first makes the node active in the scene, even while disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first step or update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    /// <summary>Every frame, for the immediate-mode GUI.</summary>
    protected virtual void OnGui() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that has had <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnQuit() { }

    /// <summary>While running: this node or one above it has moved. It comes often, so it should only set a flag.</summary>
    protected virtual void OnPoseChanged() { }

    /// <summary>While running: this node or one above it has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnLayerChanged() { }
}
