/*
 * Reads arguments in the order and word padding that CallWriter uses. Failure is sticky: the next
 * take empties the unread span and later reads give defaults, so callers can decode everything and
 * check IsSound once at the end.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Netcode;

/// <summary>Decodes a remote call's arguments. Malformed ones read as defaults and leave the reader unsound.</summary>
public ref struct CallReader(Runner runner, ReadOnlySpan<byte> arguments)
{
    private ReadOnlySpan<byte> unread = arguments;
    private bool hasFailed;

    /// <summary>Every argument was well-formed, and nothing is left over.</summary>
    public readonly bool IsSound => !hasFailed && unread.IsEmpty;

    public T Read<T>() where T : unmanaged
    {
        if (!TryTake(Unsafe.SizeOf<T>(), out ReadOnlySpan<byte> bytes))
            return default;

        T value = MemoryMarshal.Read<T>(bytes);
        // A non-finite number or a bool byte above 1 marks the failure, but this value is still
        // returned as read.
        hasFailed |= !Finite<T>.Holds(value) || (typeof(T) == typeof(bool) && bytes[0] > 1);
        return value;
    }

    public string? ReadOptionalText()
    {
        int length = Read<int>();
        // The null marker is tested before TryTake, which would treat it as a malformed negative
        // length.
        return length != CallWriter.NullLength && TryTake(length, out ReadOnlySpan<byte> bytes) ? Encoding.UTF8.GetString(bytes) : null;
    }

    public string ReadText() => ReadOptionalText() ?? "";

    public string[] ReadTexts()
    {
        string[] texts = new string[ReadCount()];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = ReadText();
        return texts;
    }

    public T[] ReadArray<T>() where T : unmanaged
    {
        var values = new T[ReadCount()];
        for (int i = 0; i < values.Length; i++)
            values[i] = Read<T>();
        return values;
    }

    /// <summary>The object or behaviour, or null when it has gone or is of another class.</summary>
    public T? ReadReference<T>() where T : class, INetAddressable => runner.Find<T>(Read<NetAddress>());

    private int ReadCount()
    {
        int count = Read<int>();
        // Every element takes at least one word, so this bounds the array before it is allocated.
        hasFailed |= count < 0 || count > unread.Length / Words.Bytes;
        return hasFailed ? 0 : count;
    }

    private bool TryTake(int length, out ReadOnlySpan<byte> bytes)
    {
        // The first two tests shield the word arithmetic from negative or huge lengths. The third
        // demands the padding too: with 4-byte words, 5 bytes of text need 8 unread.
        hasFailed |= length < 0 || length > unread.Length || Words.CountOf(length) * Words.Bytes > unread.Length;
        bytes = hasFailed ? default : unread[..length];
        unread = hasFailed ? default : unread[(Words.CountOf(length) * Words.Bytes)..];
        return !hasFailed;
    }
}
