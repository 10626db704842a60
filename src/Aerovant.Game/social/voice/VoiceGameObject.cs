namespace Aerovant.Game;

/// <summary>Sits on a remote player's speaker and tells the chat window when that player starts and stops talking.</summary>
public sealed class VoiceGameObject : Component
{
    public bool isSpeaking;

    public VoiceSpeaker? speaker;

    public int UserId;

    public void SetAudioGroup(VoiceSpeaker speaker, int userid) => (this.speaker, UserId) = (speaker, userid);

    // A silenced speaker starts afresh, so that its player shows as talking again once he is heard.
    protected override void OnDisable() => isSpeaking = false;

    protected override void OnUpdate()
    {
        var isPlaying = speaker.Exists() && speaker.IsPlaying;
        if (isPlaying && !isSpeaking)
            StartedSpeaking();
        else if (!isPlaying && isSpeaking)
            StoppedSpeaking();
    }

    private void StartedSpeaking()
    {
        isSpeaking = true;
        if (speaker is not { HasRemoteVoice: true } || SmartFoxManager.GetUserByUserId(UserId) is null)
            return;

        if (MyGameManager.Instance().IsIgnored(UserId))
        {
            Log.Error("this player is ignored");
            Node.SetActive(false);
            ChatWindow.Instance?.PlayerNotTalking(UserId);
        }
        else
        {
            ChatWindow.Instance?.PlayerTalking(UserId);
        }
    }

    private void StoppedSpeaking()
    {
        isSpeaking = false;
        if (speaker is { HasRemoteVoice: true } && SmartFoxManager.GetUserByUserId(UserId) is not null)
            ChatWindow.Instance?.PlayerNotTalking(UserId);
    }
}
