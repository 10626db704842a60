/*
 * Fakes a download that a test steers: Begin adds each instance to the static Begun list, which
 * keeps entries from one test to the next, and End finishes it, with an error or null.
 */
namespace Aerovant.Game.Tests;

/// <summary>A download that gets as far as the test says.</summary>
internal sealed class SlowDownload(string label) : IDownload
{
    public static List<SlowDownload> Begun { get; } = [];

    public bool IsDone { get; private set; }

    public float Progress { get; set; }

    public Exception? Error { get; private set; }

    public static IDownload Begin(string label)
    {
        Begun.Add(new SlowDownload(label));
        return Begun[^1];
    }

    public void End(Exception? error) => (IsDone, Error) = (true, error);

    public void Release()
    {
    }

    public override string ToString() => label;
}
