using System.Diagnostics;
using System.Globalization;

namespace Aerovant;

/// <summary>
/// The service that started this host. Once it has gone, nobody sends players here any more, and the service that takes
/// its place wants the port, so the host goes too.
/// </summary>
internal sealed class ServiceWatch(int serviceProcess)
{
    public const string ProcessVariable = "AEROVANT_SERVICE_PROCESS";

    private static readonly TimeSpan LookInterval = TimeSpan.FromSeconds(1);

    private readonly Stopwatch sinceLook = Stopwatch.StartNew();

    /// <summary>Null for a host that was started by hand, perhaps on another machine: its heartbeats watch over it.</summary>
    public static ServiceWatch? OfThisHost() =>
        int.TryParse(Environment.GetEnvironmentVariable(ProcessVariable), CultureInfo.InvariantCulture, out int id)
            ? new ServiceWatch(id)
            : null;

    /// <summary>Looks at most once a second.</summary>
    public bool HasEnded()
    {
        if (sinceLook.Elapsed < LookInterval)
            return false;
        sinceLook.Restart();
        return OperatingSystem.IsLinux() ? ParentOfThisProcess() != serviceProcess : !IsRunning(serviceProcess);
    }

    // An orphan is handed to another parent as its own dies, even while the dead one is not yet reaped.
    private static int ParentOfThisProcess()
    {
        string status = File.ReadAllText("/proc/self/stat");
        string[] afterName = status[(status.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(afterName[1], CultureInfo.InvariantCulture);
    }

    private static bool IsRunning(int id)
    {
        try
        {
            using var process = Process.GetProcessById(id);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
