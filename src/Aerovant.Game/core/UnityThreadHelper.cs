namespace Aerovant.Game;

public delegate void MyTask();

/// <summary>Runs work from any thread on the main one, a little at a time so that a burst of replies stalls no frame.</summary>
public sealed class UnityThreadHelper : Component
{
    private const int TasksPerTurn = 2;

    /// <summary>The headset's camera rig, carried from scene to scene.</summary>
    public Node? cameraRig;

    private readonly Queue<MyTask> TaskQueue = new();
    private readonly Queue<MyTask> FixedTaskQueue = new();

    public static UnityThreadHelper Dispatcher { get; private set; } = null!;

    // Everything that reads the mouse during a frame must find this frame's movement.
    public override int ExecutionOrder => -100;

    public void Dispatch(MyTask newTask) => Enqueue(TaskQueue, newTask);

    public void FixedDispatch(MyTask newTask) => Enqueue(FixedTaskQueue, newTask);

    protected override void OnEnable()
    {
        if (Dispatcher.Exists() && Dispatcher != this)
        {
            Node.DestroyNow();
            return;
        }

        Dispatcher = this;
        Scenes.Keep(Node);
    }

    protected override void OnUpdate()
    {
        MyInputManager.CalculateMouseDelta();
        RunOldest(TaskQueue);
    }

    protected override void OnFixedStep() => RunOldest(FixedTaskQueue);

    private static void Enqueue(Queue<MyTask> queue, MyTask task)
    {
        lock (queue)
            queue.Enqueue(task);
    }

    private static void RunOldest(Queue<MyTask> queue)
    {
        lock (queue)
        {
            for (int i = 0; i < TasksPerTurn && queue.TryDequeue(out MyTask? task); i++)
                task();
        }
    }
}
