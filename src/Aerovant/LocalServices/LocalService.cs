using System.Diagnostics;

namespace Aerovant;

/// <summary>A game's claim on its profile's own service, which is started when none runs, and again if it dies.</summary>
internal sealed class LocalService : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan WatchInterval = TimeSpan.FromSeconds(2);

    private readonly FileStream claim;
    private readonly PeriodicTimer watch = new(WatchInterval);

    private LocalService(FileStream claim, string address)
    {
        (this.claim, Address) = (claim, address);
        _ = Task.Run(KeepAlive);
    }

    public string Address { get; }

    /// <returns>Null when no service would start.</returns>
    public static LocalService? Claim()
    {
        var claim = ServiceFolder.Retry(Patience, ServiceFolder.TryJoinUsers);
        if (claim is not null && FindOrStart(port: 0) is { } address)
            return new LocalService(claim, address);

        claim?.Dispose();
        return null;
    }

    public void Dispose()
    {
        watch.Dispose();
        claim.Dispose();
    }

    private static string? FindOrStart(int port)
    {
        using var started = IsRunning()
            ? null
            : Process.Start(ThisProgram.With("serve", "--local", "--profile", Profile.Folder!, "--port", $"{port}"));
        var address = ServiceFolder.Retry(Patience, () =>
            File.Exists(ServiceFolder.AddressFile) ? File.ReadAllText(ServiceFolder.AddressFile)
            : started is { HasExited: true } && !IsRunning() ? ""
            : null);
        return address == "" ? null : address;
    }

    private static bool IsRunning()
    {
        using var unclaimed = ServiceFolder.TryLockService();
        if (unclaimed is not null)
            File.Delete(ServiceFolder.AddressFile);
        return unclaimed is null;
    }

    /// <summary>The new service takes the old port, where games and room hosts still look for it. One that fails is not retried.</summary>
    private async Task KeepAlive()
    {
        while (await watch.WaitForNextTickAsync())
        {
            if (FindOrStart(new Uri(Address).Port) is null)
                return;
        }
    }
}
