/*
 * Keeps one voice relay connection and turns its traffic into listener calls. Connect opens the
 * link, starts the hub and sends Join; once that leads to ConnectedToMaster, JoinOrCreateRoom
 * sends Enter, and Speak sends frames only in Joined. Hub callbacks and finished operations go
 * through link.Post instead of touching State themselves, so the owner has to keep calling Service
 * for them to take effect. Connect, JoinOrCreateRoom and Disconnect also change State directly, on
 * the caller's stack.
 */
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Client;

namespace Aerovant.Game;

/// <summary>Where the voice client stands with the service's voice relay.</summary>
public enum VoiceClientState
{
    Disconnected,
    Connecting,

    /// <summary>The relay knows the account, and the game may enter a room.</summary>
    ConnectedToMaster,

    Joining,
    Joined,
}

internal interface IVoiceListener
{
    void OnStateChanged(VoiceClientState from, VoiceClientState to);

    void OnVoice(string nickname, byte group, byte[] frame);

    void OnLeft(string nickname);

    void OnJoinFailed(string message);
}

/// <summary>The connection to the service's voice relay. Its listener hears nothing except inside <see cref="Service"/>.</summary>
internal sealed class VoiceRelayClient(IVoiceListener listener)
{
    private readonly RelayLink link = new("voice relay:");

    public VoiceClientState State { get; private set; }

    /// <summary>Why the last connection ended.</summary>
    public string DisconnectCause { get; private set; } = "";

    public void Connect(string userId, string password)
    {
        if (link.Open("/relay/voice") is not { } relay)
            return;

        // Handlers are registered before StartAsync runs, so a message that arrives right after
        // the start finds them.
        relay.On<string, byte, byte[]>(
            "Voice", (nickname, group, frame) => link.Post(relay, () => listener.OnVoice(nickname, group, frame)));
        relay.On<string>("Left", nickname => link.Post(relay, () => listener.OnLeft(nickname)));
        relay.Closed += problem =>
        {
            link.Post(relay, () => Disconnect(problem?.Message ?? "closed by the service"));
            return Task.CompletedTask;
        };

        Become(VoiceClientState.Connecting);
        InTurn(async hub =>
        {
            await hub.StartAsync();
            await hub.InvokeAsync("Join", userId, password);
            link.Post(hub, () => Become(VoiceClientState.ConnectedToMaster));
        });
    }

    /// <summary>Joins the named voice room, creating it when nobody is in it yet.</summary>
    public void JoinOrCreateRoom(string room, string nickname)
    {
        if (State != VoiceClientState.ConnectedToMaster)
            return;

        Become(VoiceClientState.Joining);
        InTurn(async hub =>
        {
            // A HubException here is the hub's answer to Enter, so the connection stays and the
            // state returns to ConnectedToMaster. Any other exception leaves this lambda for
            // InTurn, whose failure action disconnects.
            try
            {
                await hub.InvokeAsync("Enter", room, nickname);
                link.Post(hub, () => Become(VoiceClientState.Joined));
            }
            catch (HubException refusal)
            {
                link.Post(hub, () => Fail(refusal.Message));
            }
        });
    }

    /// <summary>Adds interest groups to those heard.</summary>
    public void ChangeGroups(byte[] added) => InTurn(hub => hub.InvokeAsync("Listen", added));

    public void Speak(byte group, byte[] frame)
    {
        if (State == VoiceClientState.Joined)
            InTurn(hub => hub.SendAsync("Speak", group, frame));
    }

    public void Disconnect() => Disconnect("left");

    private void Disconnect(string cause)
    {
        // When Close returns false nothing else happens: DisconnectCause keeps its earlier text
        // and the listener hears no second change.
        if (!link.Close())
            return;

        DisconnectCause = cause;
        Become(VoiceClientState.Disconnected);
    }

    public void Service() => link.Service();

    private void Fail(string message)
    {
        // The state goes back first, so a listener can call JoinOrCreateRoom again from inside
        // OnJoinFailed.
        Become(VoiceClientState.ConnectedToMaster);
        listener.OnJoinFailed(message);
    }

    private void Become(VoiceClientState state)
    {
        // State is set before the listener is told, so a handler that reads State sees the new
        // value; repeating the current state is silent.
        var was = State;
        State = state;
        if (was != state)
            listener.OnStateChanged(was, state);
    }

    /// <summary>Any failure ends the connection.</summary>
    private void InTurn(Func<HubConnection, Task> operation) => link.InTurn(operation, () => Disconnect("the relay failed"));
}
