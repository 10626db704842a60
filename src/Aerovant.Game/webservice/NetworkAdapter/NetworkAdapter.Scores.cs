/*
 * Reports to the service what players earn, lose and unlock in a round, and writes the totals it
 * answers with back into their UserData. Score events such as kills, crashes and hangar damage go
 * through ReportScore, which moves the pending points out of the record and into the body.
 * ReportFor then sends that body, as it does for entries, team kills and achievement unlocks, and
 * runs parseResponse on the reply before the caller's callback. Methods that test IsOurs send only
 * where this machine has state authority over the player, and otherwise return without calling
 * either callback.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

// The score reports of a round, and what their replies do to a player's record.
public partial class NetworkAdapter
{
    /// <summary>
    /// The player may have left or despawned while the request was under way, so the record is
    /// tested again here before anything is written to it. Outside a connected multiplayer game the
    /// reply changes nothing.
    /// </summary>
    public static void parseResponse(UserData? u, ResponseRequest? req)
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected || !IsLive(u) || req is null)
            return;

        // A missing list counts as empty, and OfType also drops null entries. If several statuses
        // come, each overwrites the one before, so the last one stands.
        foreach (var status in (req.ac ?? []).OfType<StatusResponse>())
        {
            // These are the service's totals, assigned and not added: a record with 4 kills and a
            // reply of 5 ends at 5, not 9.
            u.CurrentPoints = status.currentpoints;
            u.Savings = status.savings;
            u.Deads = status.deads;
            u.Kills = status.kills;
            u.RequiredPoints = status.requiredpoints;
            u.Rank = status.rankid;
        }

        foreach (var (id, group, message) in req.un ?? [])
        {
            // The local player's unlock is shown directly. Any other goes by RPC to the machine
            // with input authority over that player, and is dropped if there is no room network.
            if (u.Runner.IsPlayer && u == SmartFoxManager.MySelf)
                MyGameManager.Instance()?.unlockAchievement(id, message ?? "", group ?? "", true);
            else
                MySpawner.roomNetwork?.RPC_NotifyAchievement(u.InputAuthority, id, message ?? "", group ?? "", true);
        }
    }

    public void enterMultiplayer(UserData u, int avionid, Action<ResponseRequest>? listReceived, Action<string>? error) =>
        ReportFor(u, "/v2/multiplayer/enter", Entry(u, avionid), listReceived, error);

    public void enterMultiplayerWithoutPlane(UserData u, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        // Without a room nothing is sent and neither callback runs. The -1 goes out as the plane's
        // id.
        if (SmartFoxManager.idonlinegame != NoRoom)
            ReportFor(u, "/v2/multiplayer/enterwithoutplane", Entry(u, avionid: -1), listReceived, error);
    }

    public void getUserSavings(UserData? u, Action<ResponseSavingsRequest>? listReceived, Action<string>? error)
    {
        if (!IsOurs(u))
            return;

        Report<ResponseSavingsRequest>("/v1/user/getsavings", WithWhatTheHostSaw(u, new() { ["userid"] = u.UserId }), reply =>
        {
            // A negative amount is the service's sign of failure, so it reaches the caller as an
            // error and never as savings.
            if (reply.savings >= 0)
                listReceived?.Invoke(reply);
            else
                error?.Invoke("received -1");
        }, error);
    }

    /// <summary>The host's report of an objective won in its room: only such a report unlocks what is won there.</summary>
    public void unlockAchievement(
        UserData? u, int idachievement, string counterid, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        if (!IsOurs(u))
            return;

        var body = new JsonObject
        {
            ["userid"] = u.UserId,
            ["room"] = SmartFoxManager.idonlinegame,
            ["idachievement"] = idachievement,
            ["counterid"] = counterid,
        };
        ReportFor(u, "/v2/achievement/unlock", WithWhatTheHostSaw(u, body), listReceived, error);
    }

    public void updateTeamKill(UserData u, Action<ResponseRequest>? listReceived, Action<string>? error) =>
        ReportFor(u, "/v1/user/teamkill", WithWhatTheHostSaw(u, new() { ["userid"] = u.UserId }), listReceived, error);

    /// <summary>
    /// Reports for the local player, who needs only to be live, not under this machine's state
    /// authority. With no such player the error callback runs at once, within this call.
    /// </summary>
    public void updateWinOrLose(char winteam, bool won, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        if (SmartFoxManager.MySelf is { } me && IsLive(me))
            ReportScore(
                me, "/v3/game/updatewinteam", new() { ["winteam"] = winteam.ToString(), ["won"] = won }, listReceived, error);
        else
            error?.Invoke("There is no player to report for.");
    }

    public void updateRealPoints(UserData? u, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        if (!IsOurs(u))
            return;

        Log.Error("update realpoints to remote:" + u.AdditionalPoints);
        ReportScore(u, "/v3/user/updaterealpoints", [], listReceived, error);
    }

    public void updateCrash(UserData? u, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        if (IsOurs(u))
            ReportScore(u, "/v3/user/updatecrash", [], listReceived, error);
    }

    public void updateHangar(UserData? u, float damage, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        if (IsOurs(u))
            ReportScore(u, "/v3/user/updatehangar", new() { ["damage"] = damage }, listReceived, error);
    }

    public void updateKill(
        UserData? shooter, int victim, int type, int cka, int veh, bool g, bool b, int vault, int shooterrank,
        Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        // The report belongs to the shooter: it is his pending points that it carries, while the
        // victim is only named by id.
        if (!IsOurs(shooter))
            return;

        Log.Error("update kill network send with additional points:" + shooter.AdditionalPoints);
        ReportScore(shooter, "/v3/user/updatekill", new()
        {
            ["killeduser"] = victim,
            ["type"] = type,
            ["cka"] = cka,
            ["veh"] = veh,
            ["g"] = g,
            ["b"] = b,
            ["vault"] = vault,
            ["srank"] = shooterrank,
        }, listReceived, error);
    }

    /// <summary>
    /// NotNullWhen lets callers use the record without a further null test once this has returned
    /// true.
    /// </summary>
    private static bool IsLive([NotNullWhen(true)] UserData? u) => u.Exists() && u.IsSpawned;

    private static bool IsOurs([NotNullWhen(true)] UserData? u) => IsLive(u) && u.HasStateAuthority;

    private static JsonObject Entry(UserData u, int avionid) =>
        new() { ["userid"] = u.UserId, ["avionid"] = avionid, ["roomid"] = SmartFoxManager.idonlinegame };

    /// <summary>The pending points leave the record with the report, and come back if it fails.</summary>
    private void ReportScore(
        UserData u, string path, JsonObject details, Action<ResponseRequest>? listReceived, Action<string>? error)
    {
        // Kept for the failure callback, since the record is set to zero before the outcome is
        // known.
        var pending = u.AdditionalPoints;
        var body = ScoreKeys(u);
        // A JSON node can have only one parent, so each value is cloned before it joins the second
        // object. A detail with the same key as a score field would replace it.
        foreach (var (key, value) in details)
            body[key] = value?.DeepClone();
        WithTimeOnTheMove(u, body);

        // This must come after ScoreKeys has read the points and before sending, so that points
        // earned meanwhile count towards the next report.
        u.AdditionalPoints = 0;
        ReportFor(u, path, body, listReceived, failure =>
        {
            // Added back, not assigned: if 30 were sent and 5 more were earned before the failure,
            // the record ends at 35.
            if (IsLive(u))
                u.AdditionalPoints += pending;
            error?.Invoke(failure);
        });
    }

    /// <summary>
    /// The host's reports of a player say how long it has seen him on the move, so that the service knows how much of what
    /// his own game reports later he can have earned since. His own game's reports say nothing of it.
    /// </summary>
    private static JsonObject WithTimeOnTheMove(UserData u, JsonObject body)
    {
        // True on a host for another machine's player. The body is changed in place, so a caller
        // may ignore the return value.
        if (u.HasStateAuthority && !u.HasInputAuthority)
            body["moving"] = u.SecondsOnTheMove;
        return body;
    }

    /// <summary>
    /// The same for a report that carries no score, with the savings that the host has counted him: its reply sets them,
    /// so the service banks what he has earned since the host last told it, as a score report does.
    /// </summary>
    private static JsonObject WithWhatTheHostSaw(UserData u, JsonObject body)
    {
        // Score reports need no such step, because ScoreKeys already puts the savings in their
        // body.
        if (u.HasStateAuthority && !u.HasInputAuthority)
            body["savings"] = u.Savings;
        return WithTimeOnTheMove(u, body);
    }

    /// <summary>
    /// A snapshot of the record at the time of the call, with the pending points under "add". The
    /// team is a byte sent as its character, so 65 would go out as "A". With no room network, "ww1"
    /// and "gametype" are both 0.
    /// </summary>
    private static JsonObject ScoreKeys(UserData u) => new()
    {
        ["userid"] = u.UserId,
        ["room"] = SmartFoxManager.idonlinegame,
        ["rankid"] = u.Rank,
        ["clanid"] = u.ClanId,
        ["savings"] = u.Savings,
        ["add"] = u.AdditionalPoints,
        ["deads"] = u.Deads,
        ["kills"] = u.Kills,
        ["serverid"] = SmartFoxManager.serverid,
        ["team"] = ((char)u.Team).ToString(),
        ["ww1"] = MySpawner.roomNetwork is { } room && room.IsWW1Game ? 1 : 0,
        ["gametype"] = (int?)MySpawner.roomNetwork?.gameType ?? 0,
    };

    /// <summary>
    /// With a null listReceived the reply is not read at all, so parseResponse does not run either.
    /// </summary>
    private void ReportFor(
        UserData u, string path, JsonObject body, Action<ResponseRequest>? listReceived, Action<string>? error) =>
        Report<ResponseRequest>(path, body, listReceived is null ? null : reply =>
        {
            // An error given as text gets past the check in ServerCall, which looks for the JSON
            // value true, and is caught here. For a score report this callback also restores the
            // pending points.
            if (!string.IsNullOrEmpty(reply.error))
            {
                error?.Invoke(reply.error);
                return;
            }

            parseResponse(u, reply);
            listReceived(reply);
        }, error);
}
