using Microsoft.Extensions.Logging;

namespace Aerovant.Service;

/// <summary>How one run of the service is started.</summary>
public sealed record ServiceOptions
{
    /// <summary>Holds the database, the settings, the host key, the logos and the outbox.</summary>
    public required string DataFolder { get; init; }

    public ServiceSettings Settings { get; init; } = new();

    /// <summary>The port to listen on; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>False serves plain HTTP on loopback alone. True serves HTTPS to everyone on <see cref="Port"/> as well.</summary>
    public bool IsPublic { get; init; }

    /// <summary>Starts a host for each new room. Without one, rooms wait for a host that asks by itself.</summary>
    public IRoomHostLauncher? Launcher { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    public Action<ILoggingBuilder>? Logging { get; init; }
}
