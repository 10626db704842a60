using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Aerovant.Game;

/// <summary>
/// One connection to a relay of the service. Calls go out in turn, off the main thread; what comes back waits for
/// <see cref="Service"/>, and what a closed connection left behind is dropped.
/// </summary>
internal sealed class RelayLink(string logPrefix)
{
    private readonly ConcurrentQueue<(HubConnection From, Action Deliver)> notices = new();
    private Task outgoing = Task.CompletedTask;

    public HubConnection? Connection { get; private set; }

    /// <summary>A new connection, not yet started; null when the address is not one to trust.</summary>
    public HubConnection? Open(string path)
    {
        if (Connection is not null || !Uri.TryCreate(ServerCall.serverUrl2 + path, UriKind.Absolute, out var address)
            || !Web.IsSafe(address))
            return null;

        outgoing = Task.CompletedTask;
        return Connection = new HubConnectionBuilder()
            .WithUrl(address, options =>
            {
                options.HttpMessageHandlerFactory = _ => Web.CreateHandler();
                options.WebSocketConfiguration = socket => socket.RemoteCertificateValidationCallback = Web.Trusts;
            })
            .AddMessagePackProtocol()
            .Build();
    }

    /// <returns>Whether there was a connection to close.</returns>
    public bool Close()
    {
        if (Connection is not { } closing)
            return false;

        (Connection, outgoing) = (null, Task.CompletedTask);
        _ = Task.Run(() => closing.DisposeAsync().AsTask());
        return true;
    }

    /// <summary>Keeps news of a connection for the main thread.</summary>
    public void Post(HubConnection from, Action deliver) => notices.Enqueue((from, deliver));

    public void Service()
    {
        while (notices.TryDequeue(out var notice))
        {
            if (notice.From == Connection)
                notice.Deliver();
        }
    }

    /// <summary>Runs an operation off the main thread, after those before it. A failure is logged, and then <paramref name="failed"/> runs.</summary>
    public void InTurn(Func<HubConnection, Task> operation, Action failed)
    {
        if (Connection is not { } hub)
            return;

        var earlier = outgoing;
        outgoing = Task.Run(async () =>
        {
            try
            {
                await earlier;
                await operation(hub);
            }
            catch (Exception problem)
            {
                Post(hub, () => Log.Error(logPrefix + problem.Message));
                Post(hub, failed);
            }
        });
    }
}
