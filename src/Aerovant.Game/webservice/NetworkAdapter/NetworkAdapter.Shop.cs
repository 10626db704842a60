/*
 * Lists, unlocks and claims achievements, and buys planes, tanks, paints and characteristics with
 * one request each. The methods hold no state: they build a body whose "action" names the
 * operation and pass it to Act, which sends it and reads the reply into the record type of the
 * callback. GetHangarOf is the exception, as it goes through Report to the second root and checks
 * the reply for a refusal itself. Prices and ownership are not checked here, so a caller learns
 * the result of a purchase only from its callback.
 */
namespace Aerovant.Game;

// Achievements, and what game points buy in the hangar.
public partial class NetworkAdapter
{
    private const string AchievementsPath = "/achievements";

    public void GetAchievementList(Action<AchievementListRequest>? listReceived, Action<string>? error) =>
        Act(AchievementsPath, new() { ["action"] = "list" }, listReceived, error);

    /// <summary>
    /// Shares its reply type with the plain list, so one handler can serve both; only the action
    /// tells the service which is wanted.
    /// </summary>
    public void GetAchievementListAndUnclaimed(Action<AchievementListRequest>? listReceived, Action<string>? error) =>
        Act(AchievementsPath, new() { ["action"] = "listandunclaimed" }, listReceived, error);

    public void GetAchievementUnclaimed(Action<AchievementUnclaimedRequest>? listReceived, Action<string>? error) =>
        Act(AchievementsPath, new() { ["action"] = "unclaimed" }, listReceived, error);

    /// <summary>
    /// A null achievementOf is still sent, as a JSON null under its key.
    /// </summary>
    public void GetAchievementUnlock(
        int achievementid, string? achievementOf, Action<AchievementRequest>? listReceived, Action<string>? error) =>
        Act(
            AchievementsPath,
            new() { ["action"] = "addnew", ["achievement"] = achievementid, ["achievementof"] = achievementOf },
            listReceived, error);

    public void ClaimAchievement(int achievementid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(AchievementsPath, new() { ["action"] = "claim", ["achievement"] = achievementid }, listReceived, error);

    /// <summary>On a room's host: the hangar of one of its players, as the service says he owns it.</summary>
    public void GetHangarOf(int userId, Action<HangarRequest> received, Action<string> error) =>
        Report<HangarRequest>("/v1/user/hangar", new() { ["userid"] = userId }, reply =>
        {
            // A reply can be readable and still be a refusal, so the flag is tested before the
            // hangar is handed over. An unreadable reply has already gone to the same error
            // callback, so the caller hears one outcome.
            if (reply.error)
                error(reply.message ?? "refused");
            else
                received(reply);
        }, error);

    public void BuyAirplane(int idaviones, Action<BuyAirplaneRequest>? listReceived, Action<string>? error) =>
        Act("/aviones", new() { ["action"] = "buy", ["idaviones"] = idaviones }, listReceived, error);

    /// <summary>
    /// The plane and the characteristic go in one body; the same action name serves tanks and
    /// pilots, and the path and the id's key tell them apart.
    /// </summary>
    public void BuyAirplaneCharacteristic(
        int idavion, string characteristic, Action<BoughtAirplaneCharRequest>? listReceived, Action<string>? error) =>
        Act(
            "/aviones",
            new() { ["action"] = "buycharacteristic", ["idaviones"] = idavion, ["characteristic"] = characteristic },
            listReceived, error);

    /// <summary>
    /// Paints have a path of their own, so "buy" here means the paint, and the plane's id says what
    /// it is for.
    /// </summary>
    public void BuyPaint(int idaviones, int idpaint, Action<BuyPaintRequest>? listReceived, Action<string>? error) =>
        Act(
            "/avionespaints",
            new() { ["action"] = "buy", ["idaviones"] = idaviones, ["idpaint"] = idpaint },
            listReceived, error);

    public void BuyTank(int idtank, Action<BuyTankRequest>? listReceived, Action<string>? error) =>
        Act("/tanks", new() { ["action"] = "buy", ["idtanks"] = idtank }, listReceived, error);

    public void BuyTankCharacteristic(
        int idtank, string characteristic, Action<BoughtTankCharRequest>? listReceived, Action<string>? error) =>
        Act(
            "/tanks",
            new() { ["action"] = "buycharacteristic", ["idtanks"] = idtank, ["characteristic"] = characteristic },
            listReceived, error);

    /// <summary>
    /// The key is "idpilots", to match this path; the plane and tank calls use "idaviones" and
    /// "idtanks".
    /// </summary>
    public void BuyPilotCharacteristic(
        int idpilots, string characteristic, Action<BoughtPilotCharRequest>? listReceived, Action<string>? error) =>
        Act(
            "/pilots",
            new() { ["action"] = "buycharacteristic", ["idpilots"] = idpilots, ["characteristic"] = characteristic },
            listReceived, error);
}
