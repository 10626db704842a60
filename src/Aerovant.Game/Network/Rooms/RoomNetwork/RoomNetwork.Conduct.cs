using System.Text.Json.Nodes;

namespace Aerovant.Game;

// Talk and discipline: chat, commands, kicks, and the punishment of traitors and spawn killers.
public sealed partial class RoomNetwork
{
    private const float KickGraceSeconds = 5;

    // A line goes to the service at once, and those that follow it within a second wait for the next batch, so that a
    // flood of lines costs the service one request a second.
    private const float ChatMinutesSeconds = 1;

    // Every line and command goes on to the whole room or a whole side, so the host lets each player say a few at once and
    // then one a second, as fast as anybody types; the rest of a flood from a cheat's game reaches nobody.
    private const int TalkBurstLines = 8;
    private const float TalkLinesPerSecond = 1;

    /// <summary>On the host: how many lines each player may still say, as counted on a tick.</summary>
    private readonly Dictionary<PlayerId, (float Left, int Tick)> talkAllowance = [];

    /// <summary>On the host: lines of chat that the service has yet to hear, for the reports that quote them.</summary>
    private readonly JsonArray unreportedLines = [];

    /// <summary>Team kills by the local player, by room: leaving and coming back forgives none of them.</summary>
    private static readonly Dictionary<int, int> traitorCounts = [];

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_Kick(int player, string message);

    [Rpc(From.Anyone, To.Player)]
    public partial void RPC_NotifyAchievement(PlayerId player, int achievementid, string message, string achievementOf, bool forcePopup);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_SpawnKiller(PlayerId spawnkiller);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_Cmd(string cmd);

    /// <summary>One line of chat, in each language that is read in the room.</summary>
    [Rpc(From.Anyone, To.All)]
    public partial void RPC_PublicMessage(string[] lang, string[] message);

    /// <summary>
    /// One line to the sender's own side. It goes to the host alone, which knows the sides, and which passes it on to each
    /// player of the sender's side as <see cref="RPC_TeamLine"/>: the other side's games never receive it.
    /// </summary>
    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_TeamMessage(string[] lang, string[] message);

    /// <summary>
    /// A team line from the host to one of the sender's side, in that player's own language only. Left with the one
    /// language that he reads, it is never larger than the line that the sender sent, however many languages that held,
    /// and a line in a single language is short enough for the sender's and the player's ids beside it.
    /// </summary>
    [Rpc(From.StateAuthority, To.Player)]
    public partial void RPC_TeamLine(PlayerId player, PlayerId sender, string[] lang, string[] message);

    /// <summary>Runs on the killer's own client, which throws him out at his third team kill.</summary>
    public void CheckAndPunishTraitor()
    {
        if ((traitorCounts[MyId] = traitorCounts.GetValueOrDefault(MyId) + 1) <= ExtensionAerovantCorvane.TeamKillsForgiven)
            return;
        RPC_SpawnKiller(Runner.LocalPlayer);
        Battle.Hub?.ForceDeath();
        SmartFoxManager.Instance.Disconnect();
    }

    public IEnumerator<Wait> DelayedDisconnect(int player, float delay)
    {
        yield return Wait.Seconds(delay);
        Runner.Disconnect(new PlayerId(player));
    }

    /// <summary>A player may be punished by the host, by an administrator, or by himself.</summary>
    private static bool MayPunish(int player, RpcInfo info) => info.Source.Value == player || MayPunishOthers(info);

    private static bool MayPunishOthers(RpcInfo info) =>
        info.IsFromHost || SmartFoxManager.GetUserById(info.Source) is { Admin: true };

    private static bool AllowKick(int player, string message, RpcInfo info) => MayPunish(player, info);

    private static bool AllowSpawnKiller(PlayerId spawnkiller, RpcInfo info) => MayPunish(spawnkiller.Value, info);

    private static bool AllowNotifyAchievement(RpcInfo info) => info.IsFromHost;

    private bool AllowCmd(RpcInfo info) => MayTalk(info);

    private bool AllowPublicMessage(RpcInfo info) => MayTalk(info);

    private bool AllowTeamMessage(string[] lang, string[] message, RpcInfo info) =>
        lang.Length == message.Length && lang.Length > 0 && MayTalk(info);

    private bool MayTalk(RpcInfo info)
    {
        if (info.IsFromHost)
            return true;

        var (left, counted) = talkAllowance.GetValueOrDefault(info.Source, (TalkBurstLines, Runner.Tick));
        left = MathF.Min(TalkBurstLines, left + (Runner.Tick - counted) * Runner.DeltaTime * TalkLinesPerSecond);
        bool mayTalk = left >= 1;
        talkAllowance[info.Source] = (mayTalk ? left - 1 : left, Runner.Tick);
        return mayTalk;
    }

    private static void HandleNotifyAchievement(
        PlayerId player, int achievementid, string message, string achievementOf, bool forcePopup, RpcInfo info)
    {
        if (info.IsFromHost && player.Value == SmartFoxManager.PlayerId)
            MyGameManager.Instance().unlockAchievement(achievementid, message, achievementOf, forcePopup);
    }

    private static void HandleSpawnKiller(PlayerId spawnkiller, RpcInfo info)
    {
        if (!MayPunish(spawnkiller.Value, info) || SmartFoxManager.GetUserById(spawnkiller) is not { } offender)
            return;

        if (offender.HasStateAuthority)
        {
            Log.Error($"removing spawnkiller:{offender.Name}");
            ExtensionAerovantCorvane.updateRealPoints(offender, ExtensionAerovantCorvane.SCORE_SPAWNKILLER);
        }

        Battle.Controller?.sendModeratorMessage($"Spawn killer {offender.Name} taken down");
    }

    private static void HandleCmd(string cmd, RpcInfo info)
    {
        Log.Info($"cmd received:{cmd}");
        if (SmartFoxManager.GetUserById(info.Source) is { } sender)
            ControllerFor(nameof(RPC_Cmd))?.ParseReceivedCmd(sender, cmd);
    }

    private void HandlePublicMessage(string[] lang, string[] message, RpcInfo info)
    {
        KeepForReports(lang, message, info, toTeam: false);
        if (ReadChat(lang, message, info.Source) is var (sender, text))
            Battle.Controller?.OnPublicMessage(sender, text);
    }

    /// <summary>On the host: the line goes on to the sender himself and to his side as the host has seated them.</summary>
    private void HandleTeamMessage(string[] lang, string[] message, RpcInfo info)
    {
        KeepForReports(lang, message, info, toTeam: true);
        if (!Runner.IsServer || SmartFoxManager.GetUserById(info.Source) is not { } sender)
            return;

        foreach (UserData reader in SmartFoxManager.UserList)
        {
            int own = Array.IndexOf(lang, reader.Lang);
            if (own >= 0 && SmartFoxManager.isAirplaneInMyTeam(sender, reader))
                RPC_TeamLine(new PlayerId(reader.PlayerId), new PlayerId(sender.PlayerId), [lang[own]], [message[own]]);
        }
    }

    private static void HandleTeamLine(PlayerId player, PlayerId sender, string[] lang, string[] message, RpcInfo info)
    {
        bool isMine = info.IsFromHost && player.Value == SmartFoxManager.PlayerId;
        if (isMine && ReadChat(lang, message, sender) is var (from, text))
            Battle.Controller?.OnTeamMessage(from, text);
    }

    /// <summary>
    /// The host tells the service each line with its true sender, so that a report quotes what was said in the room and
    /// not what the reporter's game claims.
    /// </summary>
    private void KeepForReports(string[] lang, string[] message, RpcInfo info, bool toTeam)
    {
        if (!Runner.IsServer || lang.Length != message.Length || lang.Length == 0
            || SmartFoxManager.GetUserById(info.Source) is not { } sender)
            return;

        if (unreportedLines.Count >= NetworkAdapter.RoomChatLinesKept)
            unreportedLines.RemoveAt(0);
        unreportedLines.Add(new JsonObject
        {
            ["userid"] = sender.UserId,
            ["team"] = toTeam ? ((char)sender.Team).ToString() : "",
            ["langs"] = new JsonArray([.. lang.Select(code => JsonValue.Create(code))]),
            ["message"] = new JsonArray([.. message.Select(text => JsonValue.Create(text))]),
        });
        if (!IsCallPending(ReportChat))
            ReportChat();
    }

    private void ReportChat()
    {
        if (unreportedLines.Count == 0)
            return;

        var lines = new JsonArray([.. unreportedLines.Select(line => line!.DeepClone())]);
        unreportedLines.Clear();
        NetworkAdapter.Instance.roomChat(lines, error => Log.Info($"error sending the room's chat:{error}"));
        CallLater(ReportChat, ChatMinutesSeconds);
    }

    private static (UserData Sender, string Text)? ReadChat(string[] lang, string[] message, PlayerId source)
    {
        if (!Battle.HasAudience || lang.Length != message.Length || SmartFoxManager.GetUserById(source) is not { } sender)
            return null;
        int mine = Array.IndexOf(lang, LanguageScript.Instance.getDefaultLanguage);
        return mine < 0 ? null : (sender, message[mine]);
    }

    private void HandleKick(int player, string message, RpcInfo info)
    {
        if (!MayPunish(player, info))
            return;

        // A player may leave by his own kick, but its text is his word, and only the host's or an administrator's is shown to
        // the others as a moderator's.
        if (Battle.HasAudience && player == SmartFoxManager.PlayerId)
            Battle.Controller?.KickMyself(message);
        else if (Battle.HasAudience && MayPunishOthers(info))
            Battle.Controller?.sendModeratorMessage(message);

        if (Runner.IsServer)
            StartRoutine(DelayedDisconnect(player, KickGraceSeconds));
    }
}
