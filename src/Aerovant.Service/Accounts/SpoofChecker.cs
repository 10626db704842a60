using System.Runtime.InteropServices;

namespace Aerovant.Service;

/// <summary>
/// The confusable skeletons of the system's own Unicode library, the one that .NET itself loads: two names that would pass
/// for each other share a skeleton. The library comes with its version in its file name and in the names of its functions,
/// so both are looked for. Null where there is no such library.
/// </summary>
internal sealed unsafe class SpoofChecker
{
    private const int NewestVersion = 99;
    private const int OldestVersion = 50;
    private const int SkeletonGrowth = 4;

    private readonly nint checker;
    private readonly delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton;

    private SpoofChecker(nint checker, delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int> getSkeleton)
    {
        this.checker = checker;
        this.getSkeleton = getSkeleton;
    }

    /// <summary>The checker is made once and kept for the life of the service; it is only ever read.</summary>
    public static SpoofChecker? System { get; } = Open();

    /// <returns>Null for a text that the library cannot take, such as one with half of a surrogate pair.</returns>
    public string? Skeleton(string text)
    {
        if (text.Length == 0)
            return "";

        var capacity = (text.Length * SkeletonGrowth) + 8;
        while (true)
        {
            var buffer = new char[capacity];
            int status = 0, length;
            fixed (char* source = text, target = buffer)
                length = getSkeleton(checker, 0, source, text.Length, target, buffer.Length, &status);
            if (status <= 0)
                return new string(buffer, 0, length);
            if (length <= capacity)
                return null;
            capacity = length;
        }
    }

    private static SpoofChecker? Open()
    {
        foreach (var (file, suffix) in Candidates())
        {
            if (!NativeLibrary.TryLoad(file, typeof(SpoofChecker).Assembly, null, out var library))
                continue;
            if (!NativeLibrary.TryGetExport(library, "uspoof_open" + suffix, out var open)
                || !NativeLibrary.TryGetExport(library, "uspoof_getSkeleton" + suffix, out var skeleton))
                continue;

            int status = 0;
            var checker = ((delegate* unmanaged<int*, nint>)open)(&status);
            if (status <= 0 && checker != 0)
                return new SpoofChecker(checker, (delegate* unmanaged<nint, uint, char*, int, char*, int, int*, int>)skeleton);
        }

        return null;
    }

    /// <summary>Linux's library by its versioned names, then the unversioned ones of Windows and macOS.</summary>
    private static IEnumerable<(string File, string Suffix)> Candidates()
    {
        for (var version = NewestVersion; version >= OldestVersion; version--)
            yield return ($"libicui18n.so.{version}", $"_{version}");
        yield return ("icu.dll", "");
        yield return ("libicucore.dylib", "");
    }
}
