/*
 * Handles text that reaches or leaves the local player: administrators' commands, moderator
 * notices and chat lines. SendCmd passes a command to the room, and ParseReceivedCmd acts on it at
 * the receiving end, where the sender's rights are checked. Kicking takes two steps: Kick sends
 * the RPC and posts the notice, while KickMyself shows a reason and leaves after a short wait.
 * Chat from players passes through WantsToHear before it reaches the window.
 */
namespace Aerovant.Game;

// Slash commands, moderator notices, and the last step of a chat line on its way to the window.
public sealed partial class NetworkAirplane
{
    /// <summary>
    /// Seconds between showing the reason and disconnecting, so that the player can read it.
    /// </summary>
    private const float SecondsToReadKick = 3;

    public void SendCmd(string cmd) => RoomNetwork.Current?.RPC_Cmd(cmd);

    /// <summary>Runs on every peer. All commands are an administrator's.</summary>
    public void ParseReceivedCmd(UserData sender, string cmd)
    {
        if (!sender.Admin)
            return;

        // At most three pieces, so the reason keeps its spaces: "kick Bob too much noise" gives
        // "kick", "Bob" and "too much noise". A missing argument becomes an empty string.
        string[] words = cmd.Split(' ', 3);
        string argument = words.ElementAtOrDefault(1) ?? "";
        // The command word may be in any case. An unknown word, or one whose condition fails, does
        // nothing.
        switch (words[0].ToUpperInvariant())
        {
            // Every peer gets here, but the list is wanted only by the one who asked, so just the
            // sender's own client prints it.
            case "ROOM" when sender.HasInputAuthority:
                SmartFoxManager.UserList.ForEach(Describe);
                break;
            case "INFO" when sender.HasInputAuthority && SmartFoxManager.GetUserByName(argument) is { } player:
                Describe(player);
                break;
            case "KICK" when SmartFoxManager.GetUserByName(argument) is { } player:
                Kick(player, reason: words.ElementAtOrDefault(2));
                break;
            // The check comes before the parse because Enum.Parse throws on unknown names and
            // accepts bare numbers. It is case-sensitive, so "Rain" is ignored.
            case "WEATHER" when argument is "rain" or "sun" or "snow":
                SmartFoxManager.weather = Enum.Parse<WeatherType>(argument, ignoreCase: true);
                break;
        }
    }

    /// <summary>Shows a notice over the battle, or in the chat when it begins with a colon.</summary>
    public void sendModeratorMessage(string message)
    {
        if (!MySpawner.IsPlayer)
            return;

        Log.Info($"Moderator said: {message}");
        // The colon only chooses the place and is cut off: ":Hello" appears in the chat as
        // "Hello".
        if (message.StartsWith(':'))
            Battle.Chat?.AddPromotionMessage(message[1..]);
        else
            movingAirplane.DisplayNotification(message);
    }

    public void KickMyself(string reason)
    {
        // A second kick during the wait is dropped, so the first reason stays and the countdown
        // does not start again.
        if (IsCallPending(DelayedDisconnect))
            return;
        Log.Info($"kicking myself, reason:{reason}");
        sendModeratorMessage(reason);
        Battle.Screen?.DisplayNetwork(reason);
        CallLater(DelayedDisconnect, SecondsToReadKick);
    }

    public void DelayedDisconnect() => SmartFoxManager.Instance.Disconnect();

    public void OnPublicMessage(UserData sender, string message)
    {
        if (WantsToHear(sender))
            Battle.Chat?.AddChatMessage(ChatLabel(sender), IsFriend(sender), message);
    }

    public void OnTeamMessage(UserData sender, string message)
    {
        // The team is checked here at the receiver, on top of the player's own chat settings.
        if (!WantsToHear(sender) || !SmartFoxManager.isAirplaneInMyTeam(SmartFoxManager.MySelf, sender))
            return;
        Log.Info($"parsed:{message}");
        Battle.Chat?.AddPrivChatMessage(ChatLabel(sender), IsFriend(sender), message);
    }

    public void OnAdminMessage(BaseEvent evt)
    {
        if (!MySpawner.IsPlayer)
            return;
        Log.Info($"Admin said: {evt.Text("message")}");
        movingAirplane.DisplayNotification(evt.Text("message"));
    }

    public void OnDebugMessage(BaseEvent evt) => Log.Info($"[debug] {evt.Text("message")}");

    /// <summary>
    /// Chat must be switched on, and only a definite true from IsIgnored silences the sender.
    /// </summary>
    private static bool WantsToHear(UserData sender) =>
        SmartFoxManager.Instance.EnabledPlaneChat && MyGameManager.Instance().IsIgnored(sender.UserId) != true;

    /// <summary>
    /// An empty tag adds no leading space: "Bob" alone, but "ACE Bob" with the tag "ACE".
    /// </summary>
    private static string ChatLabel(UserData sender) => sender.Tag == "" ? sender.Name : $"{sender.Tag} {sender.Name}";

    private static void Describe(UserData player) => Battle.Chat?.AddDebugMessage(
        $"{player.Name} id:{player.PlayerId} {player.Platform} v:{player.GameVersion} uid:{player.UserId} l:{player.Lang}");

    /// <summary>
    /// The text goes out with the RPC and is also shown here, except on the kicked player's own
    /// client.
    /// </summary>
    private void Kick(UserData player, string? reason)
    {
        string text = reason is null ? $"{player.Name} kicked" : $"{player.Name} kicked reason:\n{reason}";
        RoomNetwork.Current?.RPC_Kick(player.PlayerId, text);
        if (!player.HasInputAuthority)
            sendModeratorMessage(text);
    }
}
