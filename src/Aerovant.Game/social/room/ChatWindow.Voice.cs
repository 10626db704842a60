namespace Aerovant.Game;

// The voice: the local push-to-talk turn and its countdown, the names of those talking, and the game's sound lowered meanwhile.
public sealed partial class ChatWindow
{
    private const float timeOutInSeconds = 8;
    private const float TalkingDecibels = -20;
    private const int VoiceGroupsPerRoom = 85;

    private static readonly Color talkingColor = new(205 / 255f, 50 / 255f, 50 / 255f, 1);

    public PushToTalkScript pushTalk = null!;
    public Button mic = null!;
    public Node otherSpeaking = null!;
    public Label otherSpeakingText = null!;
    public Label imTalkingText = null!;
    public Picture otherSpeakingBacking = null!;

    private readonly List<string> pplayersTalking = [];
    private double endTime;
    private bool talking;
    private int privSecs = -1;

    public bool isAnyoneTalking => pplayersTalking.Count > 0;

    private static string voiceFriendColor => friendStyleColor;

    private static string voiceEnemyColor => SmartFoxManager.colorToString(SmartFoxManager.getTargetColor());

    /// <summary>The interest group that the whole room hears, from 1 to 85.</summary>
    public byte GetRoomVoiceId() => (byte)((MySpawner.roomNetwork?.MyId ?? 0) % VoiceGroupsPerRoom + 1);

    /// <summary>The own team's interest group.</summary>
    public byte GetTeamVoiceId() => (byte)(GetRoomVoiceId() + (SmartFoxManager.Team == Teams.A ? 1 : 2));

    /// <summary>Starts or ends a turn, to the room or to the team as the chat's channel is set.</summary>
    public void PushToTalk()
    {
        Log.Info("pushtotalk");
        if (SmartFoxManager.chatEnabled)
            pushTalk.PushToTalk(setScreen.IsGlobalChat() ? GetRoomVoiceId() : GetTeamVoiceId(), false);
    }

    public void BeginTalking()
    {
        if (talking || !SmartFoxManager.chatEnabled)
            return;

        MyGameManager.Instance().masterMixer.Decibels = TalkingDecibels;
        endTime = Clock.RealTime + timeOutInSeconds;
        (mic.TintsIcon, mic.Icon!.Color) = (false, talkingColor);
        ShowCountdown(privSecs = (int)timeOutInSeconds);
        imTalkingText.Visible = true;
        ShowFieldText(false);
        talking = true;
    }

    public void EndTalking()
    {
        if (!talking || !SmartFoxManager.chatEnabled)
            return;

        talking = false;
        RestoreVolumeUnlessTalking();
        mic.TintsIcon = true;
        imTalkingText.Text = Texts.Of("VoiceTalking");
        imTalkingText.Visible = false;
        ShowFieldText(true);
    }

    /// <summary>Shows the voice button once the voice room has been joined.</summary>
    public void EnablePushToTalk() => mic.Node.SetActive(!MyInputManager.isTV && SmartFoxManager.chatEnabled);

    public void PlayerTalking(int userId)
    {
        Log.Info($"playertalking:{userId}");
        if (!MySpawner.IsPlayer || TalkingEntry(userId) is not { } entry)
            return;

        if (!pplayersTalking.Contains(entry))
            pplayersTalking.Add(entry);
        ShowTalkers();
    }

    public void PlayerNotTalking(int userId)
    {
        Log.Info($"playernottalking:{userId}");
        if (!SmartFoxManager.IsMultiplayerAndConnected || !MySpawner.IsPlayer)
            return;

        if (TalkingEntry(userId) is { } entry)
            pplayersTalking.Remove(entry);
        ShowTalkers();

        // The game's sound comes back once the last voice has gone, whoever was last.
        RestoreVolumeUnlessTalking();
    }

    private void HideVoice()
    {
        mic.Node.SetActive(false);
        otherSpeaking.SetActive(false);
        imTalkingText.Visible = false;
    }

    private void UpdateVoice()
    {
        if (MyInputManager.isVoicePressed())
            PushToTalk();
        if (!talking)
            return;

        var left = (int)(endTime - Clock.RealTime);
        if (left <= 0)
            pushTalk.PushToTalkOff();
        else if (left != privSecs)
            ShowCountdown(privSecs = left);
    }

    /// <summary>The countdown takes the field's place; the field draws its own hint again once shown.</summary>
    private void ShowFieldText(bool shown)
    {
        txtField.Visible = shown;
        if (!shown)
            txtField.Hint?.Visible = false;
    }

    private void ShowCountdown(int seconds)
    {
        imTalkingText.Text = MenuText.Of("VoiceTalkingFor", ("{NUMBER}", $"{seconds}"));
        imTalkingText.Color = talkingColor;
    }

    private void ShowTalkers()
    {
        otherSpeaking.SetActive(pplayersTalking.Count > 0);
        otherSpeakingText.Text = string.Join("\n", pplayersTalking);

        // The plate holds the speaker's sign at its left and the names beside it.
        var names = otherSpeakingText.LocalRect;
        var size = new Vector2(otherSpeakingText.Node.LocalPosition.X + names.Width + 12, names.Height + 16);
        otherSpeakingBacking.Size = size;
        otherSpeakingBacking.Node.LocalPosition = new Vector3(size.X / 2, size.Y / 2, 0);
    }

    private void RestoreVolumeUnlessTalking()
    {
        if (talking || isAnyoneTalking || MyGameManager.Instance().masterMixer.Decibels != TalkingDecibels)
            return;

        MyGameManager.Instance().masterMixer.Decibels = 0;
        Log.Info("rising audio to normal");
    }

    /// <summary>The player's name in the colour of his side; null when he is not in the room.</summary>
    private static string? TalkingEntry(int userId)
    {
        if (SmartFoxManager.GetUserByUserId(userId) is not { } user)
            return null;

        var isFriend = user.Team == SmartFoxManager.Team && !RoomNetwork.Mode.IsFreeForAll;
        return (isFriend ? voiceFriendColor : voiceEnemyColor) + user.Name;
    }
}
