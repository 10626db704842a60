/*
 * Builds, starts and stops the web application that serves the game. StartAsync sets up the
 * listeners, registers the parts as singletons, maps the endpoints and begins to listen, in that
 * order, and hands out an instance only once all of it has worked. The parts share their state
 * through the container, and the request handlers and hubs draw on them. Whoever started the
 * service ends it with DisposeAsync.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Aerovant.Service;

/// <summary>A running service: accounts, hangar, scores, rooms and chat on one SQLite file.</summary>
public sealed class GameService : IAsyncDisposable
{
    // Well above what any operation accepts, so that a body that is merely too large still gets its answer.
    private const int CutOffBodyBytes = 4 << 20;

    private readonly WebApplication app;
    /// <summary>
    /// Null unless the service is public. It is kept for its fingerprint and to be disposed after
    /// the server.
    /// </summary>
    private readonly X509Certificate2? certificate;

    private GameService(WebApplication app, X509Certificate2? certificate)
    {
        this.app = app;
        this.certificate = certificate;
    }

    /// <summary>Where programs on this machine reach the service.</summary>
    public string Address => app.Urls.First(url => url.StartsWith("http://", StringComparison.Ordinal));

    /// <summary>The secret with which room hosts prove themselves.</summary>
    public string HostKey => app.Services.GetRequiredService<HostKey>().Value;

    /// <summary>The SHA-256 fingerprint by which players can trust a public service's certificate.</summary>
    public string? CertificateFingerprint => certificate?.GetCertHashString(HashAlgorithmName.SHA256);

    /// <summary>One of the service's parts, for a test to look into.</summary>
    internal T Part<T>()
        where T : notnull => app.Services.GetRequiredService<T>();

    public static async Task<GameService> StartAsync(ServiceOptions options)
    {
        Directory.CreateDirectory(options.DataFolder);
        var certificate = options.IsPublic ? ServiceCertificate.LoadOrCreate(options) : null;

        // The empty builder brings no server or logging of its own, so both are added below. The
        // full path keeps the content root in the folder just created, as the host would resolve a
        // relative one against the program's own folder.
        var builder = WebApplication.CreateEmptyBuilder(
            new WebApplicationOptions { ContentRootPath = Path.GetFullPath(options.DataFolder) });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => Listen(server, options.Port, certificate));
        options.Logging?.Invoke(builder.Logging);
        AddParts(builder.Services, options);

        var service = new GameService(builder.Build(), certificate);
        try
        {
            service.MapEndpoints();
            // The operation groups are registered only under their interface, so the logos are
            // picked out by type. This runs before the server listens, so no request comes in
            // ahead of it.
            service.app.Services.GetServices<IOperations>().OfType<SquadronLogos>().Single().RedrawKept();
            await service.app.StartAsync().ConfigureAwait(false);
            // Must follow the start: a port chosen by the system is known only once the server is
            // bound.
            service.app.Services.GetRequiredService<RoomBoard>().ServiceAddress = service.Address;
            return service;
        }
        catch
        {
            await service.app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        // The server stops before the container disposes the parts that requests use, and the
        // certificate goes last because HTTPS connections need it until then.
        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        certificate?.Dispose();
    }

    private static void Listen(KestrelServerOptions server, int port, X509Certificate2? certificate)
    {
        server.AddServerHeader = false;
        server.Limits.MaxRequestBodySize = CutOffBodyBytes;
        // Plain HTTP stays on this machine. A public service gives its port to HTTPS, so the
        // loopback listener takes any free one: with port 8443, HTTPS answers there on all
        // addresses and HTTP on a port that the system picks.
        server.Listen(IPAddress.Loopback, certificate is null ? port : 0);
        if (certificate is not null)
            server.ListenAnyIP(port, endpoint => endpoint.UseHttps(certificate));
    }

    private static void AddParts(IServiceCollection parts, ServiceOptions options)
    {
        parts.AddSingleton(options).AddSingleton(options.Settings).AddSingleton(options.Time);
        parts.AddSingleton<IHostLifetime, OwnedLifetime>();
        parts.AddRouting().AddRateLimiter(RateLimits.Configure);
        parts.AddSignalR(relay => relay.MaximumReceiveMessageSize = ChatRelay.LargestMessageBytes).AddMessagePackProtocol();

        parts.AddSingleton<Database>().AddSingleton<HostKey>().AddSingleton<Sessions>().AddSingleton<Dispatcher>();
        parts.AddSingleton<AccountStore>().AddSingleton<Passwords>().AddSingleton<Profiles>().AddSingleton<Ownership>();
        parts.AddSingleton<AchievementBook>().AddSingleton<Career>().AddSingleton<SquadronStore>().AddSingleton<ChatHistory>();
        parts.AddSingleton<RoundResults>();
        // SignalR creates a hub object for each call, so what must outlast a call, such as who
        // listens to which channels, lives in these singletons.
        parts.AddSingleton<ChatListeners>().AddSingleton<ChatAllowance>().AddSingleton<SquadronDoorbell>();
        parts.AddSingleton<SquadronDepartures>().AddSingleton<LogoBench>();
        parts.AddSingleton<VoiceMembers>().AddSingleton<VoiceAllowance>().AddSingleton<RoomBoard>().AddHostedService<RoomSweeper>();

        // Finds the operation groups by reflection, so a new class that implements the interface
        // is served without a line here. The class test leaves out the interface itself.
        foreach (var type in typeof(GameService).Assembly.GetTypes().Where(IsOperationGroup))
            parts.AddSingleton(typeof(IOperations), type);
    }

    private static bool IsOperationGroup(Type type) => type.IsClass && type.IsAssignableTo(typeof(IOperations));

    private void MapEndpoints()
    {
        // The limiter goes into the pipeline ahead of the endpoints, so that it can turn a request
        // away before its handler runs.
        app.UseRateLimiter();
        app.Services.GetRequiredService<Dispatcher>().MapTo(app);
        app.MapHub<ChatRelay>("/relay/chat");
        app.MapHub<VoiceRelay>("/relay/voice");
        TranslationEndpoints.MapTo(app);
        SquadronLogos.MapDownloadTo(app);
    }

    /// <summary>Leaves Ctrl+C and the like to whoever started the service.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        /// <summary>
        /// Completed at once, so the host starts without waiting for a signal and installs no
        /// handler for one.
        /// </summary>
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
