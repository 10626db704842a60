/*
 * Runs one multiplayer round without a window, as a process that a service starts through
 * HostProcessLauncher or a person starts by hand. Run needs the host key from the environment,
 * then the profile, the log and the service link, before it starts the host. RunUntilQuit then
 * drives the game loop by the clock until a quit is requested.
 */
using System.CommandLine;
using System.Diagnostics;
using Aerovant.Content;
using Aerovant.Game;

namespace Aerovant;

/// <summary>A room host: the game without a window or sound, for one round.</summary>
internal static class HostRole
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(Clock.FixedStep);

    private static readonly Option<ushort> PortOption = new("--port")
    {
        Description = "The UDP port that players connect to. Without it, any free one.",
        HelpName = "N",
    };

    public static Command Command()
    {
        var description = "Host one round for a service, which normally starts its hosts by itself. "
            + $"The service's host key goes in the environment variable {HostProcessLauncher.KeyVariable}.";
        var command = new Command("host", description) { ServiceLink.Address, ServiceLink.Fingerprint, PortOption };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        // The pattern turns down a variable that is set but empty as well as one that is missing.
        if (Environment.GetEnvironmentVariable(HostProcessLauncher.KeyVariable) is not { Length: > 0 } key)
        {
            Console.Error.WriteLine($"A host needs its service's key: set {HostProcessLauncher.KeyVariable}.");
            return 1;
        }

        if (!CommonOptions.TryOpenProfile(arguments))
            return 1;

        using var log = new LogFile("host");
        using var service = ServiceLink.Open(arguments);
        if (service is null)
            return 1;

        using var signals = new QuitSignals();
        Web.HostKey = key;
        GameContent.Register();
        Airframes.BuildAhead();
        var host = MultiplayerContent.StartHost(arguments.GetValue(PortOption));
        RunUntilQuit(ServiceWatch.OfThisHost());

        bool failed = host.HasFailed;
        GameLoop.Shutdown();
        if (failed)
            Console.Error.WriteLine("The room could not be opened. Is its port in use?");
        return failed ? 1 : 0;
    }

    /// <summary>One frame for each tick, on a fixed beat, so that snapshots leave evenly spaced.</summary>
    private static void RunUntilQuit(ServiceWatch? service)
    {
        // Simulated time chases real time in whole ticks. If FrameTime were 20 ms and 65 ms had
        // passed, 3 ticks would be due: one frame of 60 ms runs, and the 5 ms left over count
        // towards the next.
        var watch = Stopwatch.StartNew();
        for (TimeSpan simulated = TimeSpan.Zero; !GameLoop.QuitRequested;)
        {
            // The watch is null for a host without the service's process variable, and this check
            // is then skipped.
            if (service?.HasEnded() == true)
                MySpawner.ShutDownMachine("The service that started this host has gone.");

            long ticksDue = (watch.Elapsed - simulated).Ticks / FrameTime.Ticks;
            if (ticksDue == 0)
            {
                // Milliseconds drops fractions, and the clock may have moved past the next tick
                // meanwhile, so the wait is held to at least 1 ms.
                Clock.PauseReal(TimeSpan.FromMilliseconds(Math.Max(1, (simulated + FrameTime - watch.Elapsed).Milliseconds)));
                continue;
            }

            simulated += FrameTime * ticksDue;
            GameLoop.RunFrame(FrameTime.TotalSeconds * ticksDue);
        }
    }
}
