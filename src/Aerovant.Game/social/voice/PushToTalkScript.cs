using System.Globalization;

namespace Aerovant.Game;

/// <summary>
/// Owns the recorder and the remote speakers of the room's voice. This file: the turn of the local player, who transmits to
/// one interest group at a time.
/// </summary>
public sealed partial class PushToTalkScript : Component
{
    /// <summary>The speaker made for each remote player who talks.</summary>
    public Template speakerTemplate = null!;

    public VoiceConnection? voiceConnection;

    /// <summary>Each remote player's speaker, by user id.</summary>
    public readonly Dictionary<int, VoiceGameObject> buttons = [];

    public bool MuteOthersWhileTalking;

    /// <summary>The group being transmitted to; -1 while idle.</summary>
    public int CurrentTargetGroup = -1;

    private VoiceRecorder? recorder;
    private bool isListening;

    private static SmartFoxManager Session => SmartFoxManager.Instance;

    /// <summary>Starts the turn, or ends it when one is on. With <paramref name="forceOn"/> false, as the chat window calls it, it toggles.</summary>
    public void PushToTalk(byte group, bool forceOn)
    {
        // The voice switch of the sound settings is the player's word: with it off nothing is recorded or sent.
        if (!SmartFoxManager.chatEnabled || !Session.voiceChat)
            return;

        recorder ??= Node.Get<VoiceRecorder>();
        if (recorder is { IsInitialized: false } && voiceConnection.Exists())
            recorder.Init(voiceConnection);
        if (recorder is not { IsInitialized: true })
            return;

        if (recorder.TransmitEnabled && !forceOn)
            PushToTalkOff();
        else if (!recorder.TransmitEnabled)
            PushToTalkOn(group);
    }

    public void PushToTalkOff()
    {
        Log.Info("turning off talk");
        CurrentTargetGroup = -1;
        recorder?.TransmitEnabled = false;
        ChatWindow.Instance?.EndTalking();
    }

    protected override void OnStart()
    {
        var services = MyGameManager.Instance();
        services.OnAddedIgnore -= OnAddedIgnore;
        services.OnRemovedIgnore -= OnRemovedIgnore;
        services.OnAddedIgnore += OnAddedIgnore;
        services.OnRemovedIgnore += OnRemovedIgnore;
        if (Session.voiceChat && SmartFoxManager.IsMultiplayerAndConnected)
            ListenToVoice();
    }

    protected override void OnDisable()
    {
        if (CurrentTargetGroup != -1)
            PushToTalkOff();
        if (isListening && voiceConnection.Exists())
        {
            StopListening();
            voiceConnection.Disconnect();
        }

        if (MyGameManager.HasInstance)
        {
            MyGameManager.Instance().OnAddedIgnore -= OnAddedIgnore;
            MyGameManager.Instance().OnRemovedIgnore -= OnRemovedIgnore;
        }

        foreach (var entry in buttons.Values.Where(entry => entry.Exists()))
            entry.Node.Destroy();
        buttons.Clear();
    }

    private void PushToTalkOn(byte group)
    {
        Log.Info("turning on talk");
        if (CurrentTargetGroup != -1)
        {
            Log.Info(string.Format(
                CultureInfo.InvariantCulture, "Cannot start AudioGroup {0}, player already talking to AudioGroup {1}", group, CurrentTargetGroup));
            return;
        }

        recorder!.InterestGroup = group;
        recorder.TransmitEnabled = true;
        CurrentTargetGroup = group;
        ChatWindow.Instance?.BeginTalking();
    }

    private void ListenToVoice()
    {
        voiceConnection = Node.Get<VoiceConnection>();
        if (voiceConnection is null)
            return;

        isListening = true;
        voiceConnection.StateChanged += OnVoiceClientStateChanged;
        voiceConnection.RemoteVoice += OnRemoteVoice;
        voiceConnection.RemoteLeft += OnRemoteSpeakerRemoved;
    }

    private void StopListening()
    {
        isListening = false;
        voiceConnection!.StateChanged -= OnVoiceClientStateChanged;
        voiceConnection.RemoteVoice -= OnRemoteVoice;
        voiceConnection.RemoteLeft -= OnRemoteSpeakerRemoved;
    }

    private void OnVoiceClientStateChanged(VoiceClientState from, VoiceClientState to)
    {
        Log.Info($"OnVoiceClientStateChanged:{to} old:{from}");
        if (!Session.voiceChat || MySpawner.roomNetwork is not { } room)
            return;

        if (to == VoiceClientState.Joined && ChatWindow.Instance is { } chat)
        {
            Log.Info("i've just joined the chat, so create all other players in the game");
            voiceConnection!.ChangeGroups(chat.GetRoomVoiceId(), chat.GetTeamVoiceId());
            chat.EnablePushToTalk();
        }
        else if (to == VoiceClientState.Disconnected)
        {
            Log.Info("onleftroom");
        }
    }
}
