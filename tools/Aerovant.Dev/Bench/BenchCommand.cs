/*
 * Offers the "bench" command, which plays two parts. Called by a person, it makes a temporary
 * folder and starts a child process for each scenario through RunApart. Called again by Child with
 * the hidden --cache option, it opens that folder as the profile and runs the scenario in its own
 * process through RunHere. Exit codes carry success back from child to parent, while the figures
 * go straight to the console.
 */
using System.CommandLine;
using System.Diagnostics;
using Aerovant.Desktop;

namespace Aerovant.Dev;

/// <summary>Measures the game against its budgets, and prints a line of name and value for each figure.</summary>
internal static class BenchCommand
{
    /// <summary>
    /// Of the modes with carriers or bombers, the one with persons and ground vehicles whose host works hardest: a room of the
    /// bombers has no ground vehicles to drive.
    /// </summary>
    private const GameTypeEnum HeaviestGroundMode = GameTypeEnum.BombCarriers;

    /// <summary>
    /// The keys are the names accepted on the command line, and also the list that a run without a
    /// scenario goes through.
    /// </summary>
    private static readonly Dictionary<string, Action> Scenarios = new()
    {
        ["room"] = () => RoomBench.Run(players: 20),
        ["room-10"] = () => RoomBench.Run(players: 10),
        ["room-5"] = () => RoomBench.Run(players: 5),
        ["room-bombers"] = () => RoomBench.Run(players: 20, GameTypeEnum.BringDownBomber),
        ["room-walkers"] = () => RoomBench.Run(players: 20, walkers: 10),
        ["room-drivers"] = () => RoomBench.Run(players: 20, drivers: 10),
        ["room-ground"] = () => RoomBench.Run(players: 20, HeaviestGroundMode, walkers: 5, drivers: 5),
        ["room-ground-10"] = () => RoomBench.Run(players: 10, HeaviestGroundMode, walkers: 3, drivers: 3),
        ["room-ground-5"] = () => RoomBench.Run(players: 5, HeaviestGroundMode, walkers: 1, drivers: 2),
        ["frame"] = () => FrameBench.Run(QualityLevel.Lowest),
        ["frame-ground"] = () => FrameBench.Run(QualityLevel.Lowest, onTheGround: true),
        ["frame-low"] = () => FrameBench.Run(QualityLevel.Low),
        ["frame-medium"] = () => FrameBench.Run(QualityLevel.Medium),
        ["frame-high"] = () => FrameBench.Run(QualityLevel.High),
        ["mission"] = () => MissionBench.Run(QualityLevel.Lowest),
        ["start"] = StartBench.Run,
        ["service"] = ServiceBench.Run,
    };

    /// <summary>
    /// Static fields are set in the order they are written, so Scenarios must stay above this one,
    /// which reads its keys.
    /// </summary>
    private static readonly Argument<string?> Scenario = new Argument<string?>("scenario")
    {
        Description = "Only this one.",
        Arity = ArgumentArity.ZeroOrOne,
    }.AcceptOnlyFromAmong([.. Scenarios.Keys]);

    private static readonly Option<string> Cache = new("--cache")
    {
        Description = "Run the scenario in this process, with the generated content kept in this folder.",
        Hidden = true,
    };

    public static Command Create()
    {
        // The two servers are subcommands apart from Scenarios, so a run of everything does not
        // list them. Child's command line fits them too, as it puts the name before --cache.
        var host = new Command(MeasuredHost.Scenario) { Cache };
        host.Hidden = true;
        host.SetAction(arguments => RunHere(MeasuredHost.Serve, arguments.GetValue(Cache)!));
        var service = new Command(ServiceBench.Scenario) { Cache };
        service.Hidden = true;
        service.SetAction(arguments => RunHere(ServiceBench.Serve, arguments.GetValue(Cache)!));

        var command = new Command("bench", "Measure speed and memory.") { Scenario, Cache, host, service };
        // A scenario with a folder marks the child, which does the work here. A scenario alone
        // starts one measured child, and no scenario starts one for each name.
        command.SetAction(arguments => (arguments.GetValue(Scenario), arguments.GetValue(Cache)) switch
        {
            ({ } scenario, { } folder) => RunHere(Scenarios[scenario], folder),
            ({ } scenario, null) => RunApart([scenario]),
            _ => RunApart([.. Scenarios.Keys]),
        });
        return command;
    }

    /// <summary>
    /// Keeps at most two decimals: 16.666 prints as 16.67, and 60 as plain 60.
    /// </summary>
    public static void Report(string name, double value) => Console.WriteLine($"{name} {value:0.##}");

    /// <summary>
    /// The arguments go as a list, so a folder with spaces in its path needs no quoting.
    /// </summary>
    public static ProcessStartInfo Child(string scenario, string folder) =>
        new("dotnet", [typeof(BenchCommand).Assembly.Location, "bench", scenario, Cache.Name, folder]);

    /// <summary>Each scenario gets a new process, so that it finds nothing compiled or loaded, but the content cached.</summary>
    private static int RunApart(string[] scenarios)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("aerovant-bench-");
        try
        {
            // The unmeasured "start" run comes first to fill the cache that the measured ones then
            // find. Both the && and All stop at the first failure, so later scenarios are not run
            // and the exit code is 1.
            return RunChild("start", isWarmUp: true) && scenarios.All(scenario => RunChild(scenario, isWarmUp: false)) ? 0 : 1;
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // GetFiles lists only the folder's top level, so whatever lies in subfolders stays from
        // one child to the next.
        bool RunChild(string scenario, bool isWarmUp)
        {
            // The account that an earlier run left in the profile is unknown to this run's service.
            Array.ForEach(folder.GetFiles(), file => file.Delete());
            ProcessStartInfo start = Child(scenario, folder.FullName);
            // Redirected output stays off the console, so the warm-up's figures cannot be taken
            // for measured ones.
            start.RedirectStandardOutput = isWarmUp;
            using Process child = Process.Start(start)!;
            child.WaitForExit();
            return child.ExitCode == 0;
        }
    }

    /// <summary>
    /// Only a WindowException turns into a plain message and exit code 1; any other exception
    /// leaves this method.
    /// </summary>
    private static int RunHere(Action scenario, string folder)
    {
        try
        {
            Profile.Open(folder);
            scenario();
            return 0;
        }
        catch (WindowException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
