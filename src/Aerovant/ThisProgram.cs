/*
 * Builds the start information with which the game launches its service and the service its room
 * hosts.
 */
using System.Diagnostics;

namespace Aerovant;

/// <summary>Starts this same program again, in another role.</summary>
internal static class ThisProgram
{
    public static ProcessStartInfo With(params IEnumerable<string> arguments)
    {
        var executable = Environment.ProcessPath ?? throw new InvalidOperationException("The program's own file cannot be found.");
        // Under the dotnet command the process path names the runtime, so the program's assembly
        // must come first among the arguments.
        var isUnderRuntime = Path.GetFileNameWithoutExtension(executable) == "dotnet";
        return new ProcessStartInfo(executable, isUnderRuntime ? [typeof(ThisProgram).Assembly.Location, .. arguments] : arguments)
        {
            CreateNoWindow = true,
        };
    }
}
