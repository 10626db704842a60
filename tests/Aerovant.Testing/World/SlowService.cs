using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace Aerovant.Testing;

/// <summary>
/// Stands between one peer and the service and passes on everything, but that the answers to the requests on one path wait,
/// once the service has given them, until the test lets them go: a service that is slow to answer one question.
/// </summary>
public sealed class SlowService : IDisposable
{
    private static readonly string[] Unrelayed = ["Host", "Content-Length", "Transfer-Encoding", "Connection"];

    private readonly WebApplication app;
    private readonly HttpClient client = new(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false });
    private readonly string service;
    private readonly string slowPath;
    private readonly string slowAsking;
    private readonly TaskCompletionSource answering = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int held;

    /// <param name="slowAsking">What the request's body must say for its answer to wait; anything, when empty.</param>
    public SlowService(string service, string slowPath, string slowAsking = "")
    {
        (this.service, this.slowPath, this.slowAsking) = (service.TrimEnd('/'), slowPath, slowAsking);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().UseUrls("http://127.0.0.1:0");
        app = builder.Build();
        app.Run(Relay);
        Task.Run(() => app.StartAsync()).GetAwaiter().GetResult();
    }

    public string Address => app.Urls.First();

    /// <summary>
    /// Puts a slow service before one of the world's peers. Its frames then go on while it waits on an answer, as a real
    /// game's do, rather than stand still until the answer is there.
    /// </summary>
    public static SlowService Before(GameWorld world, Peer peer, string slowPath, string slowAsking = "")
    {
        var slow = new SlowService(world.ServiceAddress, slowPath, slowAsking);
        peer.Run(() =>
        {
            ServerCall.UseService(slow.Address);
            Web.WaitsForReplies = false;
        });
        return slow;
    }

    /// <summary>How many answers on the slow path wait to be let go.</summary>
    public int Held => Volatile.Read(ref held);

    /// <summary>Lets go of the answers held so far, and of those to come.</summary>
    public void Answer() => answering.TrySetResult();

    public void Dispose()
    {
        Answer();
        Task.Run(() => app.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        client.Dispose();
    }

    private async Task Relay(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var path = context.Request.Path + context.Request.QueryString;
        using var request = new HttpRequestMessage(new HttpMethod(context.Request.Method), service + path)
        {
            Content = body.Length > 0 ? new ByteArrayContent(body.ToArray()) : null,
        };
        foreach (var (name, values) in context.Request.Headers.Where(header => !Unrelayed.Contains(header.Key)))
        {
            if (!request.Headers.TryAddWithoutValidation(name, [.. values]))
                request.Content?.Headers.TryAddWithoutValidation(name, [.. values]);
        }

        using var response = await client.SendAsync(request);
        var answer = await response.Content.ReadAsByteArrayAsync();
        if (context.Request.Path.StartsWithSegments(slowPath)
            && System.Text.Encoding.UTF8.GetString(body.ToArray()).Contains(slowAsking, StringComparison.Ordinal))
        {
            Interlocked.Increment(ref held);
            await answering.Task;
            Interlocked.Decrement(ref held);
        }

        context.Response.StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.Concat(response.Content.Headers))
        {
            if (!Unrelayed.Contains(name))
                context.Response.Headers[name] = values.ToArray();
        }

        await context.Response.Body.WriteAsync(answer);
    }
}
