using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerovant.Netcode;

/// <summary>Stores values in the 4-byte words that all replicated state is made of.</summary>
internal static class Words
{
    public const int Bytes = sizeof(int);

    public static int CountOf<T>() where T : unmanaged => CountOf(Unsafe.SizeOf<T>());

    public static int CountOf(int bytes) => (bytes + Bytes - 1) / Bytes;

    public static T Read<T>(ReadOnlySpan<int> words) where T : unmanaged => MemoryMarshal.Read<T>(MemoryMarshal.AsBytes(words));

    public static void Write<T>(Span<int> words, in T value) where T : unmanaged =>
        MemoryMarshal.Write(MemoryMarshal.AsBytes(words), in value);
}
