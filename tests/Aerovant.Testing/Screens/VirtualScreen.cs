using System.Diagnostics;
using Aerovant.Engine;

namespace Aerovant.Testing;

/// <summary>An X server of a test's own, with a pointer and keys that are worked from outside, as a person would.</summary>
public class VirtualScreen : IDisposable
{
    /// <summary>
    /// The numbers that this process's screens may take, as "first-last", for a developer who has been given a few of his
    /// own on a shared machine.
    /// </summary>
    public const string NumbersVariable = "AEROVANT_SCREENS";

    private const int SendAttempts = 4;
    private const int SendRetryMilliseconds = 200;

    // The low numbers are left to the screens that people start by hand; tests take theirs from here up.
    private static readonly (int First, int Count) Numbers = NumbersFrom(Environment.GetEnvironmentVariable(NumbersVariable)) ?? (100, 800);
    private static readonly int FirstDisplay = Numbers.First, Displays = Numbers.Count;
    private static int next = FirstDisplay + Environment.ProcessId % Displays;

    private readonly Process server;

    public VirtualScreen()
    {
        // Many test processes start screens at once, so each asks for one number at a time, and a number that another
        // server already holds makes this one end at once, before it says it is ready.
        for (int tries = 0; ; tries++)
        {
            int display = FirstDisplay + (Interlocked.Increment(ref next) - FirstDisplay) % Displays;
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{display} -displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            if (server.StandardOutput.ReadLine() is { } ready && ready.Trim() == $"{display}")
            {
                this.server = server;
                Name = $":{display}";
                return;
            }

            server.WaitForExit();
            server.Dispose();
            if (tries == Displays)
                throw new InvalidOperationException("Every virtual screen's number is taken.");
        }
    }

    /// <summary>What DISPLAY must be for a window to open here.</summary>
    public string Name { get; }

    /// <summary>
    /// Works the keys or the pointer. On a machine that is short of breath the tool may fail to reach a server that is still
    /// there, so it tries again a few times before it gives up, and says why.
    /// </summary>
    public void Send(string xdotoolArguments)
    {
        for (int attempt = 1; ; attempt++)
        {
            using var tool = Process.Start(new ProcessStartInfo("xdotool", xdotoolArguments)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardError = true,
            })!;
            string complaint = tool.StandardError.ReadToEnd().Trim();
            tool.WaitForExit();
            if (tool.ExitCode == 0)
                return;
            if (server.HasExited)
                throw new InvalidOperationException($"The screen {Name} has gone (its server ended with {server.ExitCode}).");
            if (attempt == SendAttempts)
                throw new InvalidOperationException($"xdotool {xdotoolArguments} ended with {tool.ExitCode}: {complaint}");
            Clock.PauseReal(TimeSpan.FromMilliseconds(SendRetryMilliseconds * attempt));
        }
    }

    private static (int First, int Count)? NumbersFrom(string? setting) =>
        setting?.Split('-') is [var first, var last]
        && int.TryParse(first, out int from) && int.TryParse(last, out int to) && from > 0 && to >= from
            ? (from, to - from + 1)
            : null;

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
        GC.SuppressFinalize(this);
    }
}
