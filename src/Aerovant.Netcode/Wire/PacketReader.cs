/*
 * Takes values off the front of a span: each read goes through ReadBytes, which shortens Rest, so
 * callers must read in the order of writing and consult HasFailed before they rely on a zero.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Aerovant.Netcode;

/// <summary>Reads what a <see cref="PacketWriter"/> wrote. It never throws: past the end it fails, and gives zeros.</summary>
internal ref struct PacketReader(ReadOnlySpan<byte> bytes)
{
    private const int MostCountBits = 28;

    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public bool HasFailed { get; private set; }

    public T Read<T>() where T : unmanaged =>
        ReadBytes(Unsafe.SizeOf<T>()) is { IsEmpty: false } bytes ? MemoryMarshal.Read<T>(bytes) : default;

    public ReadOnlySpan<byte> ReadBytes(int length)
    {
        // Seen as unsigned, a negative length is too large as well. The flag stays set, so later
        // reads come back empty.
        HasFailed |= (uint)length > (uint)Rest.Length;
        ReadOnlySpan<byte> taken = HasFailed ? default : Rest[..length];
        Rest = HasFailed ? default : Rest[length..];
        return taken;
    }

    public int ReadCount()
    {
        // Low bits come first: 300 arrives as AC 02, which gives 44 + (2 << 7).
        int count = 0;
        for (int shift = 0; shift < MostCountBits; shift += 7)
        {
            byte part = Read<byte>();
            count |= (part & 0x7f) << shift;
            if (part < 0x80)
                break;
        }

        return count;
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes(ReadCount()));
}
