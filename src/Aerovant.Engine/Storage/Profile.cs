namespace Aerovant.Engine;

/// <summary>The folder that holds all that a run writes. Until one is opened, its files are kept in memory.</summary>
public static class Profile
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte[]> memory = new();

    static Profile() => GameLoop.Resetting += () => Open(Folder);

    /// <summary>Another profile is in use: whatever was read from the last one is stale.</summary>
    internal static event Action? Opened;

    public static string DefaultFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Aerovant");

    public static string? Folder { get; private set; }

    /// <summary>Makes the folder if need be; null starts an empty profile in memory.</summary>
    public static void Open(string? folder)
    {
        Folder = folder is null ? null : Directory.CreateDirectory(folder).FullName;
        memory.Clear();
        Opened?.Invoke();
    }

    /// <summary>The full path of one of the profile's files.</summary>
    public static string PathOf(string name) =>
        Path.Combine(Folder ?? throw new InvalidOperationException("No profile folder is open."), name);

    /// <summary>The file's bytes, or null when it is absent or cannot be read.</summary>
    public static byte[]? Read(string name)
    {
        if (Folder is null)
            return memory.GetValueOrDefault(name);

        try
        {
            return File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not read {PathOf(name)}: {error.Message}");
            return null;
        }
    }

    /// <summary>Replaces a file whole or not at all, readable by its owner only. A failure is logged and answered by false.</summary>
    public static bool Write(string name, byte[] content)
    {
        if (Folder is null)
        {
            memory[name] = content;
            return true;
        }

        try
        {
            WriteAtomically(PathOf(name), content);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write {PathOf(name)}: {error.Message}");
            return false;
        }
    }

    private static void WriteAtomically(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;

        try
        {
            using (var file = new FileStream(draft, options))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }
}
