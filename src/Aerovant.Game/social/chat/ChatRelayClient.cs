using System.Collections.Concurrent;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;

namespace Aerovant.Game;

/// <summary>
/// One message as it travels: text, id, type, time as a UTC file time, the publisher's name, and a chat line's language.
/// </summary>
public sealed record Publication(string Text, int Id, MsgType Type, long FileTime, string Name, string? Language);

internal interface IChatListener
{
    void OnConnected();

    /// <summary>Comes only after <see cref="OnConnected"/>.</summary>
    void OnDisconnected();

    void OnMessage(string channel, string sender, Publication message);
}

/// <summary>The connection to the service's chat relay. Its listener hears nothing except inside <see cref="Service"/>.</summary>
internal sealed class ChatRelayClient(IChatListener listener)
{
    private readonly ConcurrentQueue<(HubConnection From, Action Deliver)> notices = new();
    private HubConnection? connection;
    private Task outgoing = Task.CompletedTask;

    public bool CanChat { get; private set; }

    public void Connect(string userId, string password)
    {
        if (connection is not null || !Uri.TryCreate(ServerCall.serverUrl2 + "/relay/chat", UriKind.Absolute, out var address)
            || !Web.IsSafe(address))
            return;

        var relay = connection = Build(address);
        relay.On<string, string, string, int, int, long, string, string?>(
            "Message", (channel, sender, text, id, type, time, name, language) =>
            notices.Enqueue(
                (
                    relay,
                    () => listener.OnMessage(channel, sender, new Publication(text, id, (MsgType)type, time, name, language)))));
        relay.Closed += _ =>
        {
            notices.Enqueue((relay, Disconnect));
            return Task.CompletedTask;
        };

        InTurn(async hub =>
        {
            await hub.StartAsync();
            await hub.InvokeAsync("Join", userId, password);
            notices.Enqueue((hub, Connected));
        });
    }

    public void Disconnect()
    {
        if (connection is not { } closing)
            return;

        var wasConnected = CanChat;
        (connection, CanChat, outgoing) = (null, false, Task.CompletedTask);
        _ = Task.Run(() => closing.DisposeAsync().AsTask());
        if (wasConnected)
            listener.OnDisconnected();
    }

    public void Subscribe(string[] channels) => InTurn(hub => hub.SendCoreAsync("Subscribe", [channels]));

    public void Publish(string channel, Publication message) =>
        InTurn(
            hub => hub.SendAsync(
                "Publish",
                channel,
                message.Text,
                message.Id,
                (int)message.Type,
                message.FileTime,
                message.Name,
                message.Language));

    public void Service()
    {
        while (notices.TryDequeue(out var notice))
        {
            if (notice.From == connection)
                notice.Deliver();
        }
    }

    private static HubConnection Build(Uri address) => new HubConnectionBuilder()
        .WithUrl(address, options =>
        {
            options.HttpMessageHandlerFactory = _ => Web.CreateHandler();
            options.WebSocketConfiguration = socket => socket.RemoteCertificateValidationCallback = Web.Trusts;
        })
        .AddMessagePackProtocol()
        .Build();

    private void Connected()
    {
        CanChat = true;
        listener.OnConnected();
    }

    /// <summary>Runs an operation off the main thread, after those before it. Any failure ends the connection.</summary>
    private void InTurn(Func<HubConnection, Task> operation)
    {
        if (connection is not { } hub)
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
                notices.Enqueue((hub, () => Log.Error("chatstate:" + problem.Message)));
                notices.Enqueue((hub, Disconnect));
            }
        });
    }
}
