/*
 * Sends JSON requests to the service under test and returns the replies as nodes. Act adds the
 * account's fields to a body and passes it through Post to Send, and most of the other calls build
 * on Act. Id and Password must be set before a call that needs an account.
 */
using System.Net.Http.Json;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Aerovant.Service.Tests;

/// <summary>A game or a host as the service sees it, free to send what the real one never would.</summary>
public sealed class Caller : IDisposable
{
    public Caller(string address, string? hostKey)
    {
        // Keeps a proxy set on the machine from taking the requests.
        Http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { BaseAddress = new Uri(address) };
        if (hostKey is not null)
            Http.DefaultRequestHeaders.Add("X-Host-Key", hostKey);
    }

    public HttpClient Http { get; }

    public int Id { get; set; }

    public string Password { get; set; } = "";

    public Task<JsonNode> Act(string path, string action, object? values = null)
    {
        var body = JsonSerializer.SerializeToNode(values ?? new { })!;
        (body["action"], body["pass"]) = (action, Password);
        // Filled in only if the test gave none, so it can claim another's id, while action and
        // pass are always overwritten and the token stays this caller's Id.
        body["iduser"] ??= Id;
        body["lang"] ??= "en";
        return Post($"/api/{path}?token={Id}", body);
    }

    /// <returns>The refusal's message, or null when the action went through.</returns>
    public async Task<string?> Try(string path, string action, object? values = null) =>
        await Act(path, action, values) is var reply && (bool)reply["error"]! ? (string?)reply["message"] : null;

    /// <summary>
    /// The default options keep property names as written, where JsonContent's own would turn them
    /// into camel case.
    /// </summary>
    public Task<JsonNode> Post(string path, object body) =>
        Send(HttpMethod.Post, path, JsonContent.Create(body, options: JsonSerializerOptions.Default));

    public async Task<JsonNode> Send(HttpMethod method, string path, HttpContent content)
    {
        using var response = await Http.SendAsync(new HttpRequestMessage(method, path) { Content = content });
        // Throws on a status outside the 200s, so Try sees only refusals that come as a successful
        // reply with its error flag set.
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<JsonNode>())!;
    }

    public async Task<int> Figure(string key) => (int)(await Act("usuarios", "pilotinfo", new { searchid = Id }))["pilot"]![key]!;

    public Task<JsonNode> RequestRoom(bool ww1 = true, string team = "r") =>
        Act("servers", "roomrequestphoton", new { ww1, team });

    /// <summary>
    /// Room 7 is sent as "r-1 7", with the account's id in the email field.
    /// </summary>
    public Task<JsonNode> Authenticate(int room) =>
        Post("/v1/session/authenticate", new { session = $"r-1 {room}", email = $"{Id}", password = Password });

    public async Task<List<(int Type, string Text)>> History(string lang = "en")
    {
        var reply = await Act("public_chat", "list", new { upTo = -1, clanUpTo = -1, statusUpTo = -1, clanStatusUpTo = 0, lang });
        return [.. reply["chats"]!.AsArray().Select(row => ((int)row!["msgtype"]!, (string)row["message"]!))];
    }

    public void Dispose() => Http.Dispose();
}
