using System.Globalization;

namespace Aerovant.Game;

/// <summary>Connects the voice client of a room and joins the voice room of the current game.</summary>
public sealed class ConnectAndJoinRandom : Component
{
    private const float ConnectDelaySeconds = 1;

    /// <summary>Connect without being asked.</summary>
    public bool AutoConnect = true;

    public VoiceConnection voiceConnection = null!;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    /// <summary>The voice room of a game room: "r" and the room's id.</summary>
    public static string RoomName => "r" + SmartFoxManager.idonlinegame.ToString(CultureInfo.InvariantCulture);

    public void ConnectNow()
    {
        if (!Session.voiceChat || voiceConnection.IsConnected)
            return;

        Log.Info("voice connecting");
        voiceConnection.Connect(Session.userId.ToString(CultureInfo.InvariantCulture), Session.password);
    }

    protected override void OnEnable() => CallLater(ConnectCheck, ConnectDelaySeconds);

    protected override void OnDisable()
    {
        voiceConnection.StateChanged -= OnStateChanged;
        CancelCalls(ConnectCheck);
    }

    private void ConnectCheck()
    {
        if (!voiceConnection.Exists())
            return;

        voiceConnection.StateChanged -= OnStateChanged;
        voiceConnection.StateChanged += OnStateChanged;

        // Only a player talks: a room's host has nobody at its microphone.
        if (MySpawner.Instance is { IsMultiplayer: true } && MySpawner.IsPlayer && AutoConnect)
            ConnectNow();
    }

    private void OnStateChanged(VoiceClientState from, VoiceClientState to)
    {
        if (from == VoiceClientState.Joined)
            Log.Info("voice left room");

        switch (to)
        {
            case VoiceClientState.ConnectedToMaster when from == VoiceClientState.Connecting:
                Log.Info("voiceconnection connected");
                voiceConnection.JoinOrCreateRoom(RoomName, Session.userId.ToString(CultureInfo.InvariantCulture));
                break;
            case VoiceClientState.Disconnected:
                Log.Info($"OnDisconnected({voiceConnection.DisconnectCause})");
                break;
        }
    }
}
