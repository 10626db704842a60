using System.Diagnostics;

namespace Aerovant.Testing;

/// <summary>An X server of a test's own, with a pointer and keys that are worked from outside, as a person would.</summary>
public class VirtualScreen : IDisposable
{
    private readonly Process server = Process.Start(
        new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp") { RedirectStandardOutput = true })!;

    public VirtualScreen() => Name = ":" + server.StandardOutput.ReadLine();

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
