/*
 * Runs the service, either publicly or, with the hidden --local option, for the games of one
 * profile. Run takes the service lock, so that a profile has one service at a time, and turns the
 * expected start-up failures into a message and exit code 1. Serve starts the service, publishes
 * its address in a file where LocalService looks for it, and waits for a stop signal or, if local,
 * for the last game to leave.
 */
using System.CommandLine;
using System.Data.Common;
using System.Net;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Aerovant.Service;
using Microsoft.Extensions.Logging;

namespace Aerovant;

/// <summary>The service alone: for other players, or in the background for the games of one profile.</summary>
internal static class ServeRole
{
    /// <summary>
    /// Nullable, so that an explicit 0 differs from no option. LocalService passes 0 at first and
    /// the old port when it restarts a dead service.
    /// </summary>
    private static readonly Option<ushort?> PortOption = new("--port")
    {
        Description = $"The HTTPS port, in place of the one in the profile's service/{ServiceSettings.FileName}.",
        HelpName = "N",
    };

    private static readonly Option<bool> LocalOption = new("--local") { Hidden = true };

    public static Command Command()
    {
        var command = new Command("serve", "Run the service for other players: accounts, hangar, scores, rooms and chat.")
        {
            PortOption,
            LocalOption,
        };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        if (!CommonOptions.TryOpenProfile(arguments))
            return 1;

        var isLocal = arguments.GetValue(LocalOption);
        // A game probes this lock by holding it for a moment (LocalService.IsRunning), so one
        // refusal does not prove that another service runs.
        using var sole = ServiceFolder.Retry(TimeSpan.FromSeconds(1), ServiceFolder.TryLockService);
        if (sole is null)
        {
            if (!isLocal)
                Console.Error.WriteLine("A service is already running on this profile.");
            return 1;
        }

        using var log = new LogFile("service");
        try
        {
            Serve(isLocal, arguments.GetValue(PortOption), sole).GetAwaiter().GetResult();
            return 0;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or DbException or CryptographicException)
        {
            Console.Error.WriteLine("The service cannot start: " + problem.Message);
            return 1;
        }
    }

    private static async Task Serve(bool isLocal, int? port, FileStream sole)
    {
        var stop = new TaskCompletionSource();
        // TrySetResult is true only once: the first signal is cancelled and stops the service in
        // order, a second takes its default action and ends the process.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => signal.Cancel = stop.TrySetResult());

        // A local service shares a terminal with the game that started it, but other games may still need it.
        using var interrupt = PosixSignalRegistration.Create(
            PosixSignal.SIGINT, signal => signal.Cancel = isLocal || stop.TrySetResult());

        // An address left by a dead service would be taken by a waiting game as soon as it saw the
        // file.
        File.Delete(ServiceFolder.AddressFile);
        var settings = ServiceSettings.Load(ServiceFolder.Path);
        var options = new ServiceOptions
        {
            DataFolder = ServiceFolder.Path,
            Settings = settings,
            Port = port ?? (isLocal ? 0 : settings.Port),
            IsPublic = !isLocal,
            Launcher = new HostProcessLauncher(),
            Logging = logging => logging.AddProvider(new GameLogBridge()),
        };

        FileStream? barrier = null;
        await using (var service = await GameService.StartAsync(options))
        {
            PublishAddress(service, options);
            // A local service tries every half second to shut out users, which fails while any
            // game holds its claim. For a public one the barrier stays null, so only a signal ends
            // the loop.
            while (!stop.Task.IsCompleted && barrier is null)
            {
                await Task.WhenAny(stop.Task, Task.Delay(TimeSpan.FromSeconds(0.5)));
                barrier = isLocal ? ServiceFolder.TryShutOutUsers() : null;
            }

            // Goes before the service is disposed at the end of this block, so that the file does
            // not point to a service that is shutting down.
            File.Delete(ServiceFolder.AddressFile);
        }

        // In this order, so that a game that has been kept waiting finds no service and starts a new one.
        sole.Dispose();
        barrier?.Dispose();
    }

    private static void PublishAddress(GameService service, ServiceOptions options)
    {
        // Games poll for this file and read it at once, so it is written under another name and
        // moved into place whole.
        File.WriteAllText(ServiceFolder.AddressFile + ".new", service.Address);
        File.Move(ServiceFolder.AddressFile + ".new", ServiceFolder.AddressFile, overwrite: true);
        if (!options.IsPublic)
            return;

        Console.WriteLine($"Serving from {options.DataFolder}. Players join with:");
        Console.WriteLine(
            $"  ./run.sh --service https://{Dns.GetHostName()}:{options.Port} --trust {service.CertificateFingerprint}");
    }
}
