using System.Diagnostics;

namespace Aerovant.Testing;

/// <summary>An X server of a test's own, with a pointer and keys that are worked from outside, as a person would.</summary>
public class VirtualScreen : IDisposable
{
    // The low numbers are left to the screens that people start by hand; tests take theirs from here up.
    private const int FirstDisplay = 100;
    private const int Displays = 800;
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

    public void Send(string xdotoolArguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", xdotoolArguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {xdotoolArguments} ended with {tool.ExitCode}.");
    }

    public void Dispose()
    {
        server.Kill();
        server.Dispose();
        GC.SuppressFinalize(this);
    }
}
