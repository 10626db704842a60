using System.Collections.Concurrent;
using System.Diagnostics;

namespace Aerovant.Journeys.Tests;

/// <summary>One "./run.sh" on an empty profile of its own, with all the processes that it starts.</summary>
internal sealed class Run : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan MostPatience = TimeSpan.FromMinutes(8);
    private const long PatienceFrames = 1200;
    private const int LogLinesShown = 20;
    private static readonly Lazy<string> Script = new(FindAndBuild);

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("aerovant-");
    private readonly ConcurrentQueue<string> printed = [];
    private readonly ProcessStartInfo start;
    private Process process = null!;

    public Run(IEnumerable<string> arguments, Action<Run, IDictionary<string, string?>>? prepare = null)
    {
        start = new ProcessStartInfo(Script.Value, [.. arguments, "--profile", profile.FullName])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        prepare?.Invoke(this, start.Environment);
        StartAgain();
    }

    public string Console => string.Join('\n', printed);

    public int? ExitCode => process.HasExited ? process.ExitCode : null;

    /// <summary>The faults in the logs of the game, its service and the hosts.</summary>
    public IEnumerable<string> Faults => Logged.Where(line => line.Contains($" {LogLevel.Fault} ", StringComparison.Ordinal));

    /// <summary>Every line of the logs of the game, its service and the hosts.</summary>
    public IEnumerable<string> Logged => profile.EnumerateFiles("*.log", SearchOption.AllDirectories)
        .SelectMany(log => File.ReadLines(log.FullName));

    public string PathOf(string file) => Path.Combine(profile.FullName, file);

    /// <summary>Puts a file in the profile, before the game or the service reads it.</summary>
    public void Write(string file, string text)
    {
        string path = PathOf(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>The ids of the living processes that work in this profile, or of those among them in one role.</summary>
    public int[] Processes(string? role = null) =>
    [
        .. from folder in Directory.EnumerateDirectories("/proc")
           where Path.GetFileName(folder).All(char.IsAsciiDigit)
           let words = CommandLineOf(folder)
           where words.Any(word => word.StartsWith(profile.FullName, StringComparison.Ordinal))
           where role is null || words.Contains(role)
           select int.Parse(Path.GetFileName(folder)),
    ];

    public void Kill(string? role = null)
    {
        foreach (int id in Processes(role))
        {
            try
            {
                using var victim = Process.GetProcessById(id);
                victim.Kill();
            }
            catch (ArgumentException)
            {
                // It has just ended by itself.
            }
        }
    }

    /// <summary>
    /// Real processes keep real time, so there is no clock to advance: this waits. Given the game's frame count, it waits
    /// as long as the game keeps drawing and has not yet had a fair number of frames to get there, since a machine under
    /// load draws in software at a crawl; a game that stops drawing fails as soon as it would without one.
    /// </summary>
    public void Await(Func<bool> condition, Func<string> complaint, Func<long>? frame = null)
    {
        var watch = Stopwatch.StartNew();
        long firstFrame = frame?.Invoke() ?? 0, lastFrame = firstFrame;
        var sinceLastFrame = Stopwatch.StartNew();
        for (; !condition(); Clock.PauseReal(TimeSpan.FromMilliseconds(30)))
        {
            long now = frame?.Invoke() ?? 0;
            if (now != lastFrame)
                (lastFrame, sinceLastFrame) = (now, Stopwatch.StartNew());

            bool hadItsChance = frame is null || lastFrame - firstFrame >= PatienceFrames || sinceLastFrame.Elapsed > Patience;
            if ((watch.Elapsed > Patience && hadItsChance) || watch.Elapsed > MostPatience)
                Assert.Fail($"{complaint()}\nConsole: {Console}\n{string.Join('\n', Faults.Take(10))}\n{LogTail()}");
        }
    }

    /// <summary>The last lines of the game's own log, which tell what it was about when a journey gave up on it.</summary>
    private string LogTail()
    {
        string[] lines =
        [
            .. profile.EnumerateFiles("game-*.log", SearchOption.AllDirectories).OrderBy(log => log.LastWriteTimeUtc)
                .SelectMany(log => File.ReadLines(log.FullName)).TakeLast(LogLinesShown),
        ];
        return lines.Length == 0 ? "" : $"The game's log ends:\n{string.Join('\n', lines)}";
    }

    /// <summary>Starts the same command again on the same profile, once the last has ended.</summary>
    public void StartAgain()
    {
        process?.Dispose();
        process = Process.Start(start)!;
        process.OutputDataReceived += Note;
        process.ErrorDataReceived += Note;
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public void Dispose()
    {
        Kill();
        Await(() => Processes().Length == 0, () => "A process outlived being killed.");
        process.Dispose();
        profile.Delete(recursive: true);
    }

    private void Note(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            printed.Enqueue(line.Data);
    }

    private static string[] CommandLineOf(string processFolder)
    {
        try
        {
            return File.ReadAllText(Path.Combine(processFolder, "cmdline")).Split('\0');
        }
        catch (IOException)
        {
            return [];
        }
    }

    // Built once beforehand, so that runs which start together do not each set about it.
    private static string FindAndBuild()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "run.sh")))
            folder = folder.Parent ?? throw new FileNotFoundException("run.sh");

        string script = Path.Combine(folder.FullName, "run.sh");
        using var help = Process.Start(new ProcessStartInfo(script, "--help") { RedirectStandardOutput = true })!;
        Assert.Contains("--profile", help.StandardOutput.ReadToEnd());
        return script;
    }
}
