/*
 * Builds the account requests that go to the Users path. Each method fills a dictionary whose
 * action key names the operation, then hands it to Act with the two callbacks. Nothing is returned
 * to the caller: the outcome arrives through listReceived, typed by the reply record, or through
 * error. Device, mission and war values are read from SmartFoxManager at the moment of the call,
 * so they must be set beforehand.
 */
namespace Aerovant.Game;

// The account, its profile, and what hangs on it.
public partial class NetworkAdapter
{
    /// <summary>
    /// The friend methods in the other part of this class post to this path too.
    /// </summary>
    private const string Users = "/usuarios";

    /// <summary>
    /// Sends the same keys as RegisterUser; only the action differs, and both answers come as a
    /// UserRegisterRequest.
    /// </summary>
    public void LoginUser(Action<UserRegisterRequest>? listReceived, Action<string>? error) =>
        Act(Users, new()
        {
            ["action"] = "login",
            ["deviceid"] = SmartFoxManager.Instance.Identifier,
            ["maxmission"] = SmartFoxManager.Instance.maxMission,
        }, listReceived, error);

    public void RegisterUser(Action<UserRegisterRequest>? listReceived, Action<string>? error) =>
        Act(Users, new()
        {
            ["action"] = "register",
            ["deviceid"] = SmartFoxManager.Instance.Identifier,
            ["maxmission"] = SmartFoxManager.Instance.maxMission,
        }, listReceived, error);

    public void RecoverPassword(Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "recover" }, listReceived, error);

    /// <summary>
    /// The pilot looked up is chosen by searchid, while deviceid describes the calling game.
    /// </summary>
    public void GetPilotInfo(int searchid, Action<PilotInfoRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["action"] = "pilotinfo", ["searchid"] = searchid, ["deviceid"] = SmartFoxManager.Instance.Identifier },
            listReceived, error);

    /// <summary>
    /// The catalogue depends on the static requestWWI flag, so set it before the call.
    /// </summary>
    public void GetHangar(Action<HangarRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "hangar", ["ww1"] = SmartFoxManager.requestWWI }, listReceived, error);

    /// <summary>
    /// The matches come back in PilotListRequest.pilot, which is a list despite its singular name.
    /// </summary>
    public void SearchPilot(string search, Action<PilotListRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "search", ["search"] = search }, listReceived, error);

    public void RegisterPush(string pushtoken, string hwid, Action<OkRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["pushtoken"] = pushtoken, ["hwid"] = hwid, ["action"] = "registerpush" }, listReceived, error);

    /// <summary>
    /// Shares VaultRequest with BoughtPoints, so the credited amount is in its points field.
    /// </summary>
    public void ClaimVault(Action<VaultRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "claimvault" }, listReceived, error);

    public void ChangeName(string newname, Action<NameChangeRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "changename", ["newname"] = newname }, listReceived, error);

    public void ChangeEmail(string newemail, Action<EmailChangeRequest>? listReceived, Action<string>? error) =>
        Act(Users, new() { ["action"] = "changeemail", ["newemail"] = newemail }, listReceived, error);

    /// <summary>
    /// Sends the bomb count that the caller holds as current; the count to show afterwards is bombs
    /// in the reply.
    /// </summary>
    public void PurchaseBomb(int airplaneId, int currentBomb, Action<PurchaseBombRequest>? listReceived, Action<string>? error) =>
        Act(
            Users,
            new() { ["idaviones"] = airplaneId, ["current"] = currentBomb, ["action"] = "purchasebomb" },
            listReceived, error);

    /// <summary>Reports a watched video. The service decides what it is worth.</summary>
    public void BoughtPoints(bool getpoints, Action<VaultRequest>? listReceived, Action<string>? error) =>
        Act(Users, new()
        {
            ["action"] = "boughtpoints",
            ["months"] = -1,
            ["points"] = -1234,
            ["receipt"] = getpoints ? "videopoints" : "none",
            ["productid"] = "",
        }, listReceived, error);
}
