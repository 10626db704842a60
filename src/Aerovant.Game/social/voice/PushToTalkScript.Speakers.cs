/*
 * Plays incoming voice frames through one speaker object per remote player, held in buttons by
 * user id. The first frame from a player makes his speaker, later frames reuse it, and his leaving
 * destroys it. Ignoring a player only deactivates the object, so its entry stays and can be woken
 * when the ignore ends.
 */
using System.Globalization;

namespace Aerovant.Game;

// The remote speakers: one for each player heard, named by the user id that the relay vouches for, silenced while ignored.
public sealed partial class PushToTalkScript
{
    private readonly HashSet<string> strangers = [];

    private void OnRemoteVoice(string nickname, byte[] frame)
    {
        if (!Session.voiceChat || !TryFindUser(nickname, out var userId))
            return;

        // An entry whose component no longer exists counts as missing; LinkSpeaker clears it from
        // the table before making a new one.
        if (!buttons.TryGetValue(userId, out var entry) || !entry.Exists())
        {
            Log.Info("found:" + nickname);
            entry = LinkSpeaker(userId);
        }

        entry.speaker?.Play(frame);
    }

    private VoiceGameObject LinkSpeaker(int userId)
    {
        if (buttons.ContainsKey(userId))
        {
            Log.Error("this voice chat player was already there, remove it before adding again");
            RemoveSpeaker(userId);
        }

        Log.Info($"created new voiceplayer:{userId}");

        // Every remote voice is heard at the listener.
        var holder = MyGameManager.Instance().getMainCamera()?.Node ?? Node;
        var speakerObject = speakerTemplate.Instantiate(holder);
        speakerObject.LocalPosition = Vector3.Zero;
        var speaker = speakerObject.GetInChildren<VoiceSpeaker>()!;
        // VoiceGameObject tells the chat window about a talking player only when this is set.
        speaker.HasRemoteVoice = true;
        var entry = speakerObject.GetInChildren<VoiceGameObject>()!;
        entry.SetAudioGroup(speaker, userId);
        buttons[userId] = entry;
        // Ignoring a player who has not spoken yet finds no speaker to silence, so the check is
        // made again when his first frame creates one.
        if (MyGameManager.Instance().IsIgnored(userId))
            speakerObject.SetActive(false);
        return entry;
    }

    private void OnRemoteSpeakerRemoved(string nickname)
    {
        if (!TryFindUser(nickname, out var userId))
            return;

        if (!RemoveSpeaker(userId))
            Log.Info(string.Format(CultureInfo.InvariantCulture, "PTT Button not found for leaving player number {0}", userId));
        if (SmartFoxManager.GetUserByUserId(userId) is not null)
            ChatWindow.Instance?.PlayerNotTalking(userId);
    }

    private bool RemoveSpeaker(int userId)
    {
        if (!buttons.Remove(userId, out var entry))
            return false;

        entry.OrNull()?.Node.Destroy();
        return true;
    }

    private bool TryFindUser(string nickname, out int userId)
    {
        if (int.TryParse(nickname, NumberStyles.Integer, CultureInfo.InvariantCulture, out userId))
            return true;

        // Add returns false for a name already in the set, so a stream of frames under one
        // nickname that is not a number logs a single error.
        if (strangers.Add(nickname))
            Log.Error("we couldn't find this user!");
        return false;
    }

    private void OnAddedIgnore(int userId)
    {
        if (SmartFoxManager.GetUserByUserId(userId) is null || !buttons.TryGetValue(userId, out var entry) || !entry.Exists())
            return;

        // Disabling the node resets isSpeaking without telling the chat window, so the window is
        // told here that the player has stopped.
        entry.Node.SetActive(false);
        ChatWindow.Instance?.PlayerNotTalking(userId);
    }

    private void OnRemovedIgnore(int userId)
    {
        if (SmartFoxManager.GetUserByUserId(userId) is not null && buttons.TryGetValue(userId, out var entry) && entry.Exists())
            entry.Node.SetActive(true);
    }
}
