/*
 * Runs a small HTTP server on a loopback port and sends each request, whatever its path, to Serve,
 * which keeps the body, reads its action and writes the reply stored under that action. A test
 * scripts replies with Answer or Refuse and reads the bodies back through Asked. The concurrent
 * collections let the test's thread and the server's threads share both.
 */
using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Testing;

/// <summary>A web service that says what a test tells it to, for the answers that the real one never gives.</summary>
public sealed class ScriptedService : IDisposable
{
    private readonly ConcurrentDictionary<string, string> replies = [];
    private readonly ConcurrentQueue<JsonNode> requests = [];
    private readonly WebApplication app;

    public ScriptedService()
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        // Port 0 has the system pick a free port, which Address gives once the server has started.
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Serve);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => app.Urls.First();

    public void Answer(string action, string json) => replies[action] = json;

    public void Refuse(string action, string message) => replies[action] = Refusal(message);

    /// <summary>The bodies of the requests for an action so far, oldest first.</summary>
    public JsonNode[] Asked(string action) => [.. requests.Where(body => ActionOf(body) == action)];

    public void Dispose() => Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    private static string ActionOf(JsonNode body) => body["action"]?.ToString() ?? "";

    private static string Refusal(string message) => new JsonObject { ["error"] = true, ["message"] = message }.ToJsonString();

    private async Task Serve(HttpContext context)
    {
        using var reader = new StreamReader(context.Request.Body);
        // A body that does not begin with a brace, an empty one included, is kept as an empty
        // object.
        var body = await reader.ReadToEndAsync() is ['{', ..] text ? JsonNode.Parse(text)! : new JsonObject();
        requests.Enqueue(body);
        await context.Response.WriteAsync(replies.GetValueOrDefault(ActionOf(body)) ?? Refusal("unscripted"));
    }
}
