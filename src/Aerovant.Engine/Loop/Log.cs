namespace Aerovant.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A defect in the game: an exception in a callback, or a missing asset. It fails any test.</summary>
    Fault,
}

/// <summary>The game's diary. It goes nowhere until somebody listens.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    public static void Fault(string message) => Written?.Invoke(LogLevel.Fault, message);

    public static void Exception(Exception exception) => Fault(exception.ToString());

    /// <summary>Runs a callback so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action callback) => Guard(callback, static action => action());

    public static void Guard<T>(T argument, Action<T> callback)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
