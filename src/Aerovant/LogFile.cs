namespace Aerovant;

/// <summary>Writes the game's log to a file in the profile. The console hears only that something went wrong, and where to look.</summary>
internal sealed class LogFile : IDisposable
{
    private const int FilesKept = 20;

    // A fault that repeats in every frame must not fill the disk.
    private const long LargestBytes = 64 << 20;

    private readonly Lock writing = new();
    private readonly string path;
    private readonly StreamWriter file;
    private bool faultAnnounced;

    public LogFile(string role)
    {
        var folder = Directory.CreateDirectory(Profile.PathOf("logs"));
        foreach (var old in folder.GetFiles($"{role}-*.log").OrderByDescending(log => log.LastWriteTimeUtc).Skip(FilesKept))
            old.Delete();

        path = Path.Combine(folder.FullName, $"{role}-{Clock.UtcNow.ToLocalTime():yyyyMMdd-HHmmss}-{Environment.ProcessId}.log");
        file = new StreamWriter(path) { AutoFlush = true };
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (writing)
            file.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        lock (writing)
        {
            if (file.BaseStream.Position < LargestBytes)
                file.WriteLine($"{Clock.UtcNow.ToLocalTime():HH:mm:ss.fff} {level,-7} {message}");
            if (level != LogLevel.Fault || faultAnnounced)
                return;

            faultAnnounced = true;
            Console.Error.WriteLine($"Something went wrong in the game; see {path}");
        }
    }
}
