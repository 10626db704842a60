using System.Diagnostics;
using Aerovant.Service;

namespace Aerovant;

/// <summary>
/// Runs each room host as a process of its own. The key travels in the environment, where other users cannot list it.
/// </summary>
internal sealed class HostProcessLauncher : IRoomHostLauncher
{
    public const string KeyVariable = "AEROVANT_HOST_KEY";

    public IRunningHost Launch(RoomHostOrder order)
    {
        var profile = Path.Combine(ServiceFolder.Path, "hosts", $"{order.Slot}");
        var start = ThisProgram.With("host", "--service", order.ServiceAddress, "--profile", profile, "--port", $"{order.Port}");
        start.Environment[KeyVariable] = order.HostKey;
        start.Environment[ServiceWatch.ProcessVariable] = $"{Environment.ProcessId}";
        return new RunningHost(Process.Start(start)!);
    }

    private sealed class RunningHost(Process process) : IRunningHost
    {
        public bool HasEnded => process.HasExited;

        public void Dispose()
        {
            process.Kill();
            process.Dispose();
        }
    }
}
