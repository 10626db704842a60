using Microsoft.AspNetCore.SignalR.Client;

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
    private readonly RelayLink link = new("chatstate:");

    public bool CanChat { get; private set; }

    public void Connect(string userId, string password)
    {
        if (link.Open("/relay/chat") is not { } relay)
            return;

        relay.On<string, string, string, int, int, long, string, string?>(
            "Message", (channel, sender, text, id, type, time, name, language) =>
            link.Post(relay, () => listener.OnMessage(channel, sender, new Publication(text, id, (MsgType)type, time, name, language))));
        relay.Closed += _ =>
        {
            link.Post(relay, Disconnect);
            return Task.CompletedTask;
        };

        InTurn(async hub =>
        {
            await hub.StartAsync();
            await hub.InvokeAsync("Join", userId, password);
            link.Post(hub, Connected);
        });
    }

    public void Disconnect()
    {
        var wasConnected = CanChat;
        CanChat = false;
        if (link.Close() && wasConnected)
            listener.OnDisconnected();
    }

    /// <param name="heard">Runs once the relay hears these channels for him: whatever is published on them from then on comes live.</param>
    public void Subscribe(string[] channels, Action heard) =>
        InTurn(async hub =>
        {
            await hub.InvokeCoreAsync("Subscribe", [channels]);
            link.Post(hub, heard);
        });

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

    public void Service() => link.Service();

    private void Connected()
    {
        CanChat = true;
        listener.OnConnected();
    }

    /// <summary>Any failure ends the connection.</summary>
    private void InTurn(Func<HubConnection, Task> operation) => link.InTurn(operation, Disconnect);
}
