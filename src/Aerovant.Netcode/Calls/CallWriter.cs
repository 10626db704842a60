/*
 * Appends arguments in the form that CallReader decodes, with texts and arrays preceded by their
 * length. Padding is skipped rather than written, which is why the buffer must start zeroed.
 * Overflow does not throw while writing: Size keeps counting, so compare it with the room before
 * using Written.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Netcode;

/// <summary>Encodes a remote call's arguments, each padded to whole words, into a zeroed buffer.</summary>
public ref struct CallWriter(Span<byte> buffer)
{
    /// <summary>
    /// Keeps null apart from empty text, whose length is 0.
    /// </summary>
    internal const int NullLength = -1;

    private readonly Span<byte> buffer = buffer;

    /// <summary>The bytes that the arguments need, which may be more than there was room for.</summary>
    internal int Size { get; private set; }

    /// <summary>
    /// Slicing throws if Size has outgrown the buffer.
    /// </summary>
    internal readonly ReadOnlySpan<byte> Written => buffer[..Size];

    public void Write<T>(T value) where T : unmanaged
    {
        if (TryTake(Unsafe.SizeOf<T>(), out Span<byte> room))
            MemoryMarshal.Write(room, in value);
    }

    public void WriteText(string? text)
    {
        int length = text is null ? NullLength : Encoding.UTF8.GetByteCount(text);
        Write(length);
        if (text is not null && TryTake(length, out Span<byte> room))
            Encoding.UTF8.GetBytes(text, room);
    }

    public void WriteTexts(string?[] texts)
    {
        Write(texts.Length);
        foreach (string? text in texts)
            WriteText(text);
    }

    /// <summary>
    /// Each value is padded separately, so even a byte takes a whole word.
    /// </summary>
    public void WriteArray<T>(T[] values) where T : unmanaged
    {
        Write(values.Length);
        foreach (T value in values)
            Write(value);
    }

    public void WriteReference(INetAddressable? reference) => Write(NetAddress.Of(reference));

    private bool TryTake(int bytes, out Span<byte> room)
    {
        int start = Size;
        // Size grows even when the value does not fit, so every later write fails as well.
        Size += Words.CountOf(bytes) * Words.Bytes;
        room = Size <= buffer.Length ? buffer.Slice(start, bytes) : default;
        return Size <= buffer.Length;
    }
}
