namespace Aerovant.Service;

/// <summary>Who may call an operation.</summary>
internal enum Access
{
    /// <summary>
    /// Anyone. The operation checks what it needs itself, and opens its own transactions; one that waits for them may
    /// answer with a task of its reply.
    /// </summary>
    Anyone,

    /// <summary>A pilot whose password is in the body.</summary>
    Pilot,

    /// <summary>As <see cref="Pilot"/>, or a visitor with user id 0.</summary>
    PilotOrVisitor,

    /// <summary>A pilot with a session cookie; a "userid" in the body must be that pilot's.</summary>
    Session,

    /// <summary>A room host with the host key.</summary>
    Host,

    HostOrSession,
}

/// <summary>
/// One thing that the service does. An action shares its path with others and is picked by the body's "action".
/// </summary>
internal sealed record Operation(string Path, string? Action, Access Access, Func<Call, object> Run)
{
    /// <summary>The reply of an operation that returns no data.</summary>
    public static readonly object Done = new { error = false };

    /// <summary>The reply of a game-server path that returns no data.</summary>
    public static readonly object Noted = new { error = "" };

    public static Operation Of(string path, string action, Func<Call, object> run, Access access = Access.Pilot) =>
        new("/api" + path, action, access, run);

    public static Operation Of(string path, string action, Action<Call> run, Access access = Access.Pilot) =>
        Of(path, action, Answering(run, Done), access);

    public static Operation At(string path, Access access, Func<Call, object> run) => new(path, null, access, run);

    public static Operation At(string path, Access access, Action<Call> run) => At(path, access, Answering(run, Noted));

    private static Func<Call, object> Answering(Action<Call> run, object reply) => call =>
    {
        run(call);
        return reply;
    };
}

/// <summary>The operations of one concern. Every class that has some is found and served.</summary>
internal interface IOperations
{
    IEnumerable<Operation> Operations { get; }
}
