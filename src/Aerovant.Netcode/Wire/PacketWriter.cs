using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Netcode;

/// <summary>Lays values one after another into a buffer that the caller has made large enough.</summary>
internal ref struct PacketWriter(Span<byte> buffer)
{
    private readonly Span<byte> buffer = buffer;

    public int Length { get; private set; }

    public readonly int Room => buffer.Length - Length;

    public readonly Span<byte> Written => buffer[..Length];

    public void Write<T>(T value) where T : unmanaged => MemoryMarshal.Write(Take(Unsafe.SizeOf<T>()), in value);

    public void WriteBytes(scoped ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));

    /// <summary>Seven bits to a byte, so that small numbers are short.</summary>
    public void WriteCount(int count)
    {
        for (; count >= 0x80; count >>= 7)
            Write((byte)(count | 0x80));
        Write((byte)count);
    }

    public void WriteText(string text)
    {
        int length = Encoding.UTF8.GetByteCount(text);
        WriteCount(length);
        Encoding.UTF8.GetBytes(text, Take(length));
    }

    public Span<byte> Take(int bytes)
    {
        Span<byte> room = buffer.Slice(Length, bytes);
        Length += bytes;
        return room;
    }
}
