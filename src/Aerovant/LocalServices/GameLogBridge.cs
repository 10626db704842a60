using Microsoft.Extensions.Logging;
using ServiceLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Aerovant;

/// <summary>Passes the service's warnings and errors to the log file. Lesser lines are dropped, since they quote URLs.</summary>
internal sealed class GameLogBridge : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public bool IsEnabled(ServiceLevel logLevel) => logLevel >= ServiceLevel.Warning;

    public void Log<TState>(
        ServiceLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
            Engine.Log.Error($"{formatter(state, exception)} {exception}");
    }

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Dispose()
    {
    }
}
