using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Aerovant.Journeys.Tests;

/// <summary>A service of its own, as a player starts one for his friends, and the arguments that their games join it with.</summary>
internal static class Served
{
    /// <param name="settings">The service's settings, as its file holds them; none keeps the defaults.</param>
    public static Run Start(string? settings, out string[] joining)
    {
        int port = FreePort();
        var service = new Run(["serve", "--port", $"{port}"], (run, _) =>
        {
            if (settings is not null)
                run.Write("service/settings.json", settings);
        });
        service.Await(() => service.Console.Contains("--trust"), () => "The service did not say how to join it.");
        string fingerprint = Regex.Match(service.Console, @"--trust (\S+)").Groups[1].Value;
        joining = ["--service", $"https://localhost:{port}", "--trust", fingerprint];
        return service;
    }

    private static int FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
