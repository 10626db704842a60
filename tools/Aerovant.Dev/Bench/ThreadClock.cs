using System.Runtime.InteropServices;

namespace Aerovant.Dev;

/// <summary>
/// The processor time that the calling thread has had. On a machine that others share it tells the cost of a tick apart
/// from the waits for a turn on a core, which the clock on the wall counts too.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadTimeClock = 3;

    public static bool IsKnown { get; } = OperatingSystem.IsLinux();

    public static double Milliseconds
    {
        get
        {
            if (!IsKnown || ReadClock(ThreadTimeClock, out Reading reading) != 0)
                return 0;

            return reading.Seconds * 1000.0 + reading.Nanoseconds / 1e6;
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ReadClock(int clock, out Reading reading);

    [StructLayout(LayoutKind.Sequential)]
    private struct Reading
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
