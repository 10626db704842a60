/*
 * Maps each operation's path to a handler that reads the body, picks the operation by its action,
 * admits the caller, runs it and turns exceptions into a JSON reply. Operations with restricted
 * access run inside a database transaction, while those open to anyone manage their own. The Call
 * carries state between the steps: Admit marks a host, Run sets the account, and Serve issues a
 * session from it at the end.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Logging;

namespace Aerovant.Service;

/// <summary>Reads a request, checks its caller, runs its operation whole or not at all, and always answers with JSON.</summary>
internal sealed partial class Dispatcher(
    IEnumerable<IOperations> groups,
    Database db,
    AccountStore accounts,
    Passwords passwords,
    Sessions sessions,
    HostKey hostKey,
    ILogger<Dispatcher> log)
{
    private const int LargestBodyBytes = 512 << 10;

    /// <summary>
    /// The web defaults would turn property names into camel case; plain options send them as the
    /// operations spell them.
    /// </summary>
    private static readonly JsonSerializerOptions KeysAsWritten = new();

    public void MapTo(IEndpointRouteBuilder routes)
    {
        foreach (var path in groups.SelectMany(group => group.Operations).GroupBy(operation => operation.Path))
        {
            var operations = path.ToArray();
            routes.MapMethods(path.Key, [HttpMethods.Post, HttpMethods.Put], http => Serve(http, operations));
        }
    }

    private async Task Serve(HttpContext http, Operation[] operations)
    {
        object reply;
        try
        {
            var call = await Read(http);
            reply = await Run(Pick(operations, call), call);
            // Reached only when the operation succeeded, and before the reply's body is written,
            // since headers can no longer change after that.
            if (call.Caller is { } caller)
                sessions.Issue(http.Response, caller.Id, call.IsLogin);
        }
        catch (Exception problem) when (!http.RequestAborted.IsCancellationRequested)
        {
            var message = Explain(problem, http.Request.Path);
            // A path without actions reports its error as text, with -1 for savings and room; one
            // with actions sends a flag and a message. The first operation tells which kind of
            // path it is.
            reply = operations[0].Action is null
                ? new { error = message, savings = -1, roomid = -1 }
                : new { error = true, message };
        }

        await http.Response.WriteAsJsonAsync(reply, KeysAsWritten);
    }

    private static async Task<Call> Read(HttpContext http)
    {
        using var content = new MemoryStream();
        await http.Request.Body.CopyToAsync(content, http.RequestAborted);
        if (content.Length > LargestBodyBytes)
            throw new BadHttpRequestException("Too large.");
        // An upload is raw bytes without keys, so Pick takes its action from the query.
        if (HttpMethods.IsPut(http.Request.Method))
            return new Call(http, default) { Upload = content.ToArray() };

        var body = JsonSerializer.Deserialize<JsonElement>(content.ToArray());
        return body.ValueKind == JsonValueKind.Object ? new Call(http, body) : throw new JsonException();
    }

    private static Operation Pick(Operation[] operations, Call call)
    {
        var action = call.Has("action") ? call.Text("action") : call.Request.Query["action"].ToString();
        return Array.Find(operations, operation => operation.Action is null || operation.Action == action)
            ?? throw new Refusal("There is no such action.");
    }

    private async Task<object> Run(Operation operation, Call call)
    {
        if (operation.Access == Access.Anyone)
            return operation.Run(call) is var reply && reply is Task<object> answering ? await answering : reply;

        // Checking a password is slow, so it happens before the transaction that everyone else waits for.
        var callerId = Admit(operation.Access, call);
        return await db.TransactAsync(() =>
        {
            // Null for a host or a visitor; Call.Pilot then refuses if the operation asks for it.
            call.Caller = callerId is { } id ? accounts.Visit(id) : null;
            return operation.Run(call);
        });
    }

    /// <summary>
    /// Null means admitted without an account. The order of the arms matters: HostOrSession reaches
    /// the session check only when the host key does not match, and a Host call without the key
    /// ends in the refusal.
    /// </summary>
    private int? Admit(Access access, Call call)
    {
        call.IsFromHost = hostKey.IsOn(call.Request);
        return access switch
        {
            Access.PilotOrVisitor when call.Number("iduser") == 0 => null,
            Access.Pilot or Access.PilotOrVisitor => AdmitByPassword(call),
            Access.Host or Access.HostOrSession when call.IsFromHost => null,
            Access.Session or Access.HostOrSession => AdmitBySession(call),
            _ => throw new Refusal(Refusal.NotAllowed),
        };
    }

    /// <summary>
    /// For user 12 the query must also say token=12. The password is tried only if it does, and
    /// either failure gives the same refusal.
    /// </summary>
    private int AdmitByPassword(Call call)
    {
        var id = call.Number("iduser");
        var hasOwnToken = call.Request.Query["token"] == id.ToString(CultureInfo.InvariantCulture);
        Refusal.Unless(hasOwnToken && passwords.Opens(id, call.Text("pass"), call.Sender), Refusal.NotFound);
        return id;
    }

    private int AdmitBySession(Call call) =>
        sessions.UserOf(call.Request) is { } id && (!call.Has("userid") || call.Number("userid") == id)
            ? id
            : throw new Refusal(Refusal.NotAllowed);

    /// <summary>
    /// A refusal's own text goes to the caller, while an unforeseen problem is logged and answered
    /// in general terms.
    /// </summary>
    private string Explain(Exception problem, string path)
    {
        switch (problem)
        {
            case Refusal:
                return problem.Message;
            case JsonException:
                return "The body is not a JSON object.";
            case BadHttpRequestException:
                return "The body is too large or incomplete.";
            default:
                LogFault(problem, path);
                return "The service could not do that. Please try again.";
        }
    }

    [LoggerMessage(LogLevel.Error, "{Path} failed")]
    private partial void LogFault(Exception problem, string path);
}
