namespace Aerovant;

/// <summary>
/// The service's folder in a profile, and the two file locks through which games and their service find each other.
/// The system lets go of a lock when its process ends, however it ends.
/// </summary>
internal static class ServiceFolder
{
    public static string Path => Directory.CreateDirectory(Profile.PathOf("service")).FullName;

    /// <summary>Written by the service once it is listening.</summary>
    public static string AddressFile => System.IO.Path.Combine(Path, "address");

    /// <summary>Held by the one service that runs on this profile.</summary>
    public static FileStream? TryLockService() => TryLock("service.lock", FileShare.None);

    /// <summary>Held by every game that needs the local service.</summary>
    public static FileStream? TryJoinUsers() => TryLock("users.lock", FileShare.Read);

    /// <summary>Succeeds only when no game needs the local service, and keeps new ones waiting until it has gone.</summary>
    public static FileStream? TryShutOutUsers() => TryLock("users.lock", FileShare.None);

    /// <summary>Tries again and again until something comes of it, or the time is up.</summary>
    public static T? Retry<T>(TimeSpan patience, Func<T?> attempt)
        where T : class
    {
        var deadline = DateTime.UtcNow + patience;
        T? result;
        while ((result = attempt()) is null && DateTime.UtcNow < deadline)
            Clock.PauseReal(TimeSpan.FromMilliseconds(25));
        return result;
    }

    private static FileStream? TryLock(string name, FileShare share)
    {
        try
        {
            return new FileStream(System.IO.Path.Combine(Path, name), FileMode.OpenOrCreate, FileAccess.Read, share);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
