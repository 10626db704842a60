/*
 * Finds the marked methods by reflection, filters them by name and runs them one after another in
 * a single hidden window, with one Studio saving the pictures to the chosen folder. Shoot resets
 * the shared engine state before each series. Faults are counted through the log, so a fault that
 * is logged does not end the run but does decide the exit code.
 */
using System.CommandLine;
using System.Reflection;
using Aerovant.Content;
using Aerovant.Desktop;

namespace Aerovant.Dev;

/// <summary>Runs every method marked with <see cref="ShotsAttribute"/> and keeps its pictures.</summary>
internal static class ShotsCommand
{
    private static readonly Argument<string> Folder = new("DIR") { Description = "Where the pictures go." };

    private static readonly Argument<string> Filter = new("filter")
    {
        Description = "Only the series whose name, such as WorldShots.Coast, contains this.",
        DefaultValueFactory = _ => "",
    };

    private static readonly Option<QualityLevel> Level = new("--quality") { DefaultValueFactory = _ => QualityLevel.High };

    public static Command Create()
    {
        var command = new Command("shots", "Photograph the screens, models and maps.") { Folder, Filter, Level };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult arguments)
    {
        MethodInfo[] series = FindSeries(arguments.GetValue(Filter)!);
        if (series.Length == 0)
            return Fail($"No series matches. There are: {string.Join(", ", FindSeries("").Select(NameOf))}.");

        int faults = 0;
        // Subscribed before the content is registered, so that faults logged there count too. Fail
        // prints the message and returns 1, which adds one per fault.
        Log.Written += (level, message) => faults += level == LogLevel.Fault ? Fail(message) : 0;
        GameContent.Register();
        try
        {
            using var window = GameWindow.Open(hidden: true);
            var studio = new Studio(window, Directory.CreateDirectory(arguments.GetValue(Folder)!).FullName);
            foreach (MethodInfo method in series)
                Shoot(method, studio, arguments.GetValue(Level));
        }
        catch (WindowException error)
        {
            // Without a window nothing can be photographed, so the run ends here.
            return Fail(error.Message);
        }

        // Any number of faults becomes exit code 1: three faults give 1, none gives 0.
        return Math.Min(faults, 1);
    }

    private static void Shoot(MethodInfo method, Studio studio, QualityLevel level)
    {
        // Loop, random numbers and quality are set anew, so that a series does not depend on which
        // ones ran before it.
        GameLoop.Reset();
        Rng.Seed(1);
        Quality.Level = level;
        Log.Guard(studio, method.CreateDelegate<Action<Studio>>());
    }

    /// <summary>
    /// Non-public methods are included because the series are internal. Sorting by name keeps the
    /// order the same from run to run.
    /// </summary>
    private static MethodInfo[] FindSeries(string filter) =>
    [
        .. typeof(ShotsCommand).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ShotsAttribute)))
            .Where(method => NameOf(method).Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(NameOf),
    ];

    /// <summary>
    /// Gives names such as SeatShots.Flak, so the filter "seatshots" picks the whole class and
    /// "flak" the one method.
    /// </summary>
    private static string NameOf(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
