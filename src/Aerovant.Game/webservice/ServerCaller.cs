/*
 * Gives every request a node of its own carrying a ServerCall: Begin makes the node, runs the
 * start step on it and returns the call. The public methods differ in what they add and in how
 * long the call lives. PostOrGet and PutFile put the token in the URL, Get does so unless
 * enforceParent is set, and Post2 and PostClean send the URL as given. Only PostOrGet writes the
 * user's identity into the body. Calls from Get and PostClean are not kept across scenes.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

/// <summary>
/// The one door to HTTP: makes each exchange, and adds the user's token and identity where the service wants them.
/// </summary>
public class ServerCaller : Component
{
    private static ServerCaller? instance;

    /// <summary>The first caller in the scene; one is made when there is none.</summary>
    public static ServerCaller Instance
    {
        get
        {
            // A caller that no longer exists fails this test too, so the static field can't go on
            // handing out a dead one.
            if (instance.Exists())
                return instance;

            Log.Info("calling here servercaller");
            return instance = Scenes.FindComponent<ServerCaller>() ?? Node.Create(nameof(ServerCaller)).Add<ServerCaller>();
        }
    }

    private static string Token => $"token={SmartFoxManager.Instance.userId}";

    /// <summary>The device's language as one English word.</summary>
    private static string SystemLanguage =>
        Array.Find(CultureInfo.GetCultures(CultureTypes.NeutralCultures), culture => culture.Name == Device.Language)?.EnglishName
            ?? "Unknown";

    public ServerCall PostOrGet(string url, JsonObject? json, bool enforceParent = false)
    {
        // The fields go into the caller's own object and replace entries of the same name; a null
        // body gets no identity.
        if (json is not null)
            AddIdentity(json);
        // The question mark is added here, so url must come without a query.
        return Begin(
            survivesScenes: true,
            call => call.Post($"{url}?{Token}", json, enforceParent, null, forcePost: false, forceArray: false));
    }

    public ServerCall Post2(string url, JsonObject? json, bool enforceParent = false) =>
        Begin(survivesScenes: true, call => call.Post2(url, json, enforceParent, null));

    public ServerCall PutFile(string url, string action, string fileName, byte[] bytes, bool enforceParent = false) =>
        Begin(
            survivesScenes: true,
            call =>
                call.PutFile($"{url}?{Token}&action={action}&fileName={Uri.EscapeDataString(fileName)}", bytes, enforceParent));

    /// <summary>
    /// With token=7, "list" becomes "list?token=7" and "list?page=2" becomes
    /// "list?page=2&amp;token=7".
    /// </summary>
    public ServerCall Get(string url, bool enforceParent, IReadOnlyList<(string, string)>? heads = null) =>
        Begin(
            survivesScenes: false,
            call => call.Get(enforceParent ? url : url + (url.Contains('?') ? '&' : '?') + Token, enforceParent, heads));

    public ServerCall PostClean(string url, JsonObject json, IReadOnlyList<(string, string)> heads, bool enforceParent) =>
        Begin(survivesScenes: false, call => call.Post(url, json, enforceParent, heads, forcePost: true, forceArray: true));

    protected override void OnEnable()
    {
        // Instance settles on one caller, which is kept across scenes; any other that is enabled
        // removes itself.
        if (Instance == this)
            Scenes.Keep(Node);
        else
            DestroyNow();
    }

    private static ServerCall Begin(bool survivesScenes, Action<ServerCall> start)
    {
        var call = Node.Create("servercall").Add<ServerCall>();
        // Marked before start runs, so the call is already kept when its exchange begins.
        if (survivesScenes)
            Scenes.Keep(call.Node);
        start(call);
        return call;
    }

    private static void AddIdentity(JsonObject json)
    {
        json["username"] = SmartFoxManager.Instance.gamePlayer;
        json["gamecenterid"] = Achievements.GameCenterPlayerId;
        json["fbid"] = SmartFoxManager.Instance.fbId;
        json["email"] = SmartFoxManager.Instance.email;
        json["pass"] = SmartFoxManager.Instance.password;
        json["iduser"] = SmartFoxManager.Instance.userId;
        json["gver"] = SmartFoxManager.versionString;
        json["deviceinfo"] = Device.Architecture;
        json["platformextra"] = "none";
        json["platform"] = SmartFoxManager.Platform;
        json["lang"] = LanguageScript.Instance.getDefaultLanguage;
        json["rlang"] = SystemLanguage;
    }
}
