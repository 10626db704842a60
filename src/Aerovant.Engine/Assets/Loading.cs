namespace Aerovant.Engine;

public enum LoadStatus
{
    Pending,
    Succeeded,
    Failed,
}

/// <summary>A load that completes at the start of the next frame, or as soon as somebody waits for it.</summary>
public sealed class Loading<T> where T : class
{
    private Func<T?>? load;
    private Action<Loading<T>>? completed;

    /// <param name="load">Gives the result, or null for a failure.</param>
    public Loading(Func<T?> load)
    {
        this.load = load;
        MainThread.Post(() => WaitForResult());
    }

    public LoadStatus Status { get; private set; }

    public bool IsDone => Status != LoadStatus.Pending;

    public bool Succeeded => Status == LoadStatus.Succeeded;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    public float Progress => IsDone ? 1 : 0;

    public T? Result { get; private set; }

    /// <summary>Calls back on completion, or at once if that is past.</summary>
    public Loading<T> WhenDone(Action<Loading<T>> callback)
    {
        if (IsDone)
            callback(this);
        else
            completed += callback;
        return this;
    }

    public T? WaitForResult()
    {
        if (load is not { } pending)
            return Result;

        load = null;
        Log.Guard(() => Result = pending());
        Status = Result is null ? LoadStatus.Failed : LoadStatus.Succeeded;
        completed?.Invoke(this);
        completed = null;
        return Result;
    }

    /// <summary>Lets go of the result. A load that is still pending fails, and calls nobody back.</summary>
    public void Release()
    {
        if (!IsDone)
            Status = LoadStatus.Failed;
        (load, completed, Result, IsValid) = (null, null, null, false);
    }
}
