using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerovant.Game;

/// <summary>One HTTP exchange. It raises <see cref="Done"/> once, in a later frame, and then destroys its node.</summary>
public class ServerCall : Component
{
    /// <summary>Starts every error that is about the exchange itself, and not the service's own answer.</summary>
    public const string FailurePrefix = "Error calling: ";

    private const string JsonContent = "application/json; charset=UTF-8";
    private const string ServerFaultPage = "{\"Message\":\"An error has occurred.\"";

    /// <summary>The root of the action operations and the picture upload.</summary>
    public static string serverUrl = "";

    /// <summary>The root of the game-server reports.</summary>
    public static string serverUrl2 = "";

    public bool IsDone;

    /// <summary>Anything that the caller wants to find again in its handler.</summary>
    public object? Tag;

    /// <summary>Exactly one of the two texts is present.</summary>
    public delegate void OnDoneEventHandler(string? Json, string? error);

    public event OnDoneEventHandler? Done;

    /// <summary>Points both roots at one service.</summary>
    public static void UseService(string baseAddress)
    {
        serverUrl2 = baseAddress.TrimEnd('/');
        serverUrl = serverUrl2 + "/api";
    }

    /// <summary>Tells an exchange that failed from one that the service answered with a refusal.</summary>
    public static bool WentUnanswered(string error) => error.StartsWith(FailurePrefix, StringComparison.Ordinal);

    public void Get(string url, bool enforceParent, IReadOnlyList<(string, string)>? heads) =>
        Post(url, null, enforceParent, heads, forcePost: false, forceArray: false);

    /// <param name="enforceParent">The URL is absolute and outside the game's service, and the reply is passed on unread.</param>
    public void Post(
        string url,
        JsonObject? json,
        bool enforceParent,
        IReadOnlyList<(string, string)>? heads,
        bool forcePost,
        bool forceArray) =>
        StartRoutine(enforceParent
            ? Call(url, json, dontParse: true, heads, forcePost, forceArray)
            : Call(serverUrl + url, json, dontParse: false, null, forcePost: false, forceArray: false));

    public void Post2(string url, JsonObject? json, bool enforceParent, IReadOnlyList<(string, string)>? heads) =>
        StartRoutine(
            Call(
                enforceParent ? url : serverUrl2 + url,
                json,
                enforceParent,
                enforceParent ? heads : null,
                forcePost: true,
                forceArray: false));

    public void PutFile(string url, byte[] bytes, bool enforceParent) =>
        StartRoutine(CallPutFile(enforceParent ? url : serverUrl + url, bytes, enforceParent));

    public virtual void OnDone(string? Json, string? error)
    {
        if (IsDone)
            return;

        IsDone = true;
        Log.Guard(() => Done?.Invoke(Json, error));
        Node.Destroy();
    }

    private IEnumerator<Wait> Call(
        string url, JsonObject? json, bool dontParse, IReadOnlyList<(string, string)>? heads, bool forcePost, bool forceArray)
    {
        if (json is null || (!forcePost && heads is not null))
            return Exchange(
                url, new WebRequest(HttpMethod.Get, url) { Headers = heads ?? [], CarriesCredentials = !dontParse }, dontParse);

        var request = new WebRequest(HttpMethod.Post, url)
        {
            Body = Encoding.UTF8.GetBytes(forceArray ? $"[{json.ToJsonString()}]" : json.ToJsonString()),
            Headers = [.. heads ?? [], ("accept", JsonContent), ("Content-Type", JsonContent)],
            CarriesCredentials = !dontParse,
        };
        return Exchange(url, request, dontParse);
    }

    private IEnumerator<Wait> CallPutFile(string url, byte[] bytes, bool dontParse) =>
        Exchange(url, new WebRequest(HttpMethod.Put, url) { Body = bytes, CarriesCredentials = !dontParse }, dontParse);

    private IEnumerator<Wait> Exchange(string url, WebRequest request, bool dontParse)
    {
        yield return request.Send();

        // The query of an outside service holds its key, and error texts get logged.
        var errorPrefix = $"{FailurePrefix}{(dontParse ? url.Split('?')[0] : url)}, ";
        var text = request.Reply.Text;
        string? error = null;
        if (request.Reply.Outcome != WebOutcome.Success)
            error = errorPrefix + request.Reply.Error;
        else if (text == "" || text.StartsWith(ServerFaultPage, StringComparison.Ordinal))
            error = errorPrefix + text;
        else if (!dontParse)
            error = RefusalIn(text, errorPrefix);

        OnDone(error is null ? text : null, error);
    }

    private static string? RefusalIn(string text, string errorPrefix)
    {
        try
        {
            var reply = JsonSerializer.Deserialize<JsonElement>(text);
            if (!reply.TryGetProperty("error", out var flag) || flag.ValueKind != JsonValueKind.True)
                return null;

            return reply.TryGetProperty("message", out var message) && message.ValueKind != JsonValueKind.Null
                ? message.ToString()
                : errorPrefix + "refused without a reason";
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException)
        {
            return errorPrefix + "the reply is not a JSON object";
        }
    }
}
