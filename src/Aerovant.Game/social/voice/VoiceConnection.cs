namespace Aerovant.Game;

/// <summary>The voice client of the room, on the voice object: it hands the relay's news to the other voice components.</summary>
public sealed class VoiceConnection : Component, IVoiceListener
{
    private readonly VoiceRelayClient client;

    public VoiceConnection() => client = new VoiceRelayClient(this);

    public event Action<VoiceClientState, VoiceClientState>? StateChanged;

    /// <summary>A frame of another player's speech, with the nickname that the relay vouches for.</summary>
    public event Action<string, byte[]>? RemoteVoice;

    public event Action<string>? RemoteLeft;

    public VoiceClientState State => client.State;

    public bool IsConnected => State != VoiceClientState.Disconnected;

    public string DisconnectCause => client.DisconnectCause;

    public void Connect(string userId, string password) => client.Connect(userId, password);

    public void JoinOrCreateRoom(string room, string nickname) => client.JoinOrCreateRoom(room, nickname);

    public void ChangeGroups(params byte[] added) => client.ChangeGroups(added);

    public void Speak(byte group, byte[] frame) => client.Speak(group, frame);

    public void Disconnect() => client.Disconnect();

    void IVoiceListener.OnStateChanged(VoiceClientState from, VoiceClientState to) => StateChanged?.Invoke(from, to);

    void IVoiceListener.OnVoice(string nickname, byte group, byte[] frame) => RemoteVoice?.Invoke(nickname, frame);

    void IVoiceListener.OnLeft(string nickname) => RemoteLeft?.Invoke(nickname);

    void IVoiceListener.OnJoinFailed(string message) => Log.Info("voice joinroom failed:" + message);

    protected override void OnUpdate() => client.Service();

    protected override void OnDestroy() => client.Disconnect();
}
