namespace Aerovant.Engine;

/// <summary>The one physical world: its step, its settings and (in the other file) its queries.</summary>
public static partial class Physics
{
    public const int AllLayers = ~0;

    public static readonly Vector3 Gravity = new(0, -9.81f, 0);

    private static readonly List<Body> Bodies = [];
    private static readonly ContactFinder Finder = new();
    private static readonly ContactSolver Solver = new();
    private static readonly TouchLedger Touches = new();

    static Physics()
    {
        GameLoop.Add(LoopPhase.FrameStart, () => Bodies.ForEach(body => body.ReturnToSteppedPose()));
        GameLoop.Add(LoopPhase.Simulate, () => Step(Clock.FixedStep));
        GameLoop.Add(LoopPhase.Interpolate, () => Bodies.ForEach(body => body.ShowBetweenSteps(Clock.StepFraction)));
    }

    internal static ColliderIndex Index { get; } = new();

    /// <summary>
    /// Moves every body on by one step, then tells the listeners. Nothing is remembered from step to step but the bodies'
    /// poses and velocities and who touched whom, so a step can be repeated from a restored state.
    /// </summary>
    public static void Step(float seconds)
    {
        foreach (var body in Bodies)
            body.BeginStep(seconds);

        foreach (var body in Bodies)
            Finder.FindTouches(body, Solver, Touches);

        Solver.Solve(seconds);

        foreach (var body in Bodies)
            body.EndStep(seconds);

        Touches.Report();
    }

    /// <summary>
    /// A step in which only some bodies move, for replaying their past while the rest of the world stays in the present.
    /// </summary>
    public static void StepOnly(float seconds, Func<Body, bool> moves)
    {
        foreach (var body in Bodies)
            body.SitsOut = !moves(body);

        Step(seconds);

        foreach (var body in Bodies)
            body.SitsOut = false;
    }

    /// <summary>Makes two colliders pass through each other unnoticed, or undoes that.</summary>
    public static void IgnorePair(Collider first, Collider second, bool ignore = true)
    {
        first.SetIgnored(second, ignore);
        second.SetIgnored(first, ignore);
    }

    internal static void Add(Body body) => Bodies.Add(body);

    internal static void Remove(Body body) => Bodies.Remove(body);
}
