using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Aerovant.Engine;

/// <summary>
/// Keeps what is slow to generate in the profile. An entry belongs to the build of the code that made it, so a changed recipe is
/// never answered with an old result. Safe from any thread.
/// </summary>
public static class ContentCache
{
    /// <summary>The profile's folder that holds the entries.</summary>
    public const string FolderName = "cache";

    private const int StampBytes = 16;

    public static byte[] GetOrCreate(string key, Func<byte[]> create) => GetOrCreate<byte>(key, create);

    public static T[] GetOrCreate<T>(string key, Func<T[]> create)
        where T : unmanaged
    {
        if (Profile.Folder is null)
            return create();

        var name = Path.Combine(FolderName, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, StampBytes));
        var stamp = create.Method.Module.ModuleVersionId.ToByteArray();
        if (Read<T>(Profile.PathOf(name), stamp) is { } cached)
            return cached;

        var made = create();
        Profile.Write(name, [.. stamp, .. MemoryMarshal.AsBytes(made.AsSpan())]);
        return made;
    }

    /// <summary>Reads straight into the result, since an entry may be a map's picture of many megabytes.</summary>
    private static T[]? Read<T>(string path, byte[] stamp)
        where T : unmanaged
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> found = stackalloc byte[StampBytes];
            file.ReadExactly(found);
            if (!found.SequenceEqual(stamp))
                return null;

            var items = GC.AllocateUninitializedArray<T>((int)((file.Length - StampBytes) / Unsafe.SizeOf<T>()));
            file.ReadExactly(MemoryMarshal.AsBytes(items.AsSpan()));
            return items;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
