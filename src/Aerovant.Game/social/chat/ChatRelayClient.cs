using Microsoft.AspNetCore.SignalR.Client;

namespace Aerovant.Game;

/// <summary>
/// One message as it travels: text, id, type, time as a UTC file time, the publisher's name, and a chat line's language.
/// A chat line also carries the mark that its sending game put on it, which the stored rows of the line carry too.
/// </summary>
public sealed record Publication(string Text, int Id, MsgType Type, long FileTime, string Name, string? Language, string? Tag = null);

internal interface IChatListener
{
    void OnConnected();

    /// <summary>Comes only after <see cref="OnConnected"/>.</summary>
    void OnDisconnected();

    /// <summary>A connection that was never made: the service did not answer, or refused him.</summary>
    void OnJoinFailed();

    void OnMessage(string channel, string sender, Publication message);
}

/// <summary>The connection to the service's chat relay. Its listener hears nothing except inside <see cref="Service"/>.</summary>
internal sealed class ChatRelayClient(IChatListener listener)
{
    /// <summary>Channel, sender, text, id, type, time, name, language, and the sender's mark on a line.</summary>
    private static readonly Type[] MessageTypes =
    [
        typeof(string), typeof(string), typeof(string), typeof(int), typeof(int), typeof(long), typeof(string), typeof(string),
        typeof(string),
    ];

    private readonly RelayLink link = new("chatstate:");

    public bool CanChat { get; private set; }

    public void Connect(string userId, string password)
    {
        if (link.Open("/relay/chat") is not { } relay)
            return;

        relay.On("Message", MessageTypes, values =>
        {
            var (channel, sender) = ((string)values[0]!, (string)values[1]!);
            var message = new Publication(
                (string)values[2]!, (int)values[3]!, (MsgType)(int)values[4]!, (long)values[5]!, (string)values[6]!,
                (string?)values[7], (string?)values[8]);
            link.Post(relay, () => listener.OnMessage(channel, sender, message));
            return Task.CompletedTask;
        });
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
        if (!link.Close())
            return;

        if (wasConnected)
            listener.OnDisconnected();
        else
            listener.OnJoinFailed();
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
                message.Language,
                message.Tag));

    public void Service() => link.Service();

    private void Connected()
    {
        CanChat = true;
        listener.OnConnected();
    }

    /// <summary>Any failure ends the connection.</summary>
    private void InTurn(Func<HubConnection, Task> operation) => link.InTurn(operation, Disconnect);
}
