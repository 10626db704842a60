using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Aerovant.Netcode;

/// <summary>A player's input for one tick: at most one record, tagged with its type.</summary>
public sealed class TickInput
{
    public const int MostBytes = 192;

    private readonly byte[] bytes = new byte[MostBytes];
    private int size;
    private uint typeTag;

    internal int Tick { get; private set; }

    /// <summary>How many ticks behind <see cref="Tick"/> the player saw the others.</summary>
    internal float ViewLag { get; private set; }

    internal int WireBytes => sizeof(float) + sizeof(uint) + sizeof(byte) + size;

    public void Set<T>(in T record) where T : unmanaged
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(Unsafe.SizeOf<T>(), MostBytes);
        (size, typeTag) = (Unsafe.SizeOf<T>(), Tag<T>.Value);
        MemoryMarshal.Write(bytes, in record);
    }

    public bool TryGet<T>(out T record) where T : unmanaged
    {
        bool matches = typeTag == Tag<T>.Value && size == Unsafe.SizeOf<T>();
        record = matches ? MemoryMarshal.Read<T>(bytes) : default;
        if (matches && Finite<T>.Holds(record))
            return true;

        record = default;
        return false;
    }

    internal void Begin(int tick, float viewLag) => (Tick, ViewLag, size, typeTag) = (tick, viewLag, 0, 0);

    internal void WriteTo(ref PacketWriter packet)
    {
        packet.Write(ViewLag);
        packet.Write(typeTag);
        packet.Write((byte)size);
        packet.WriteBytes(bytes.AsSpan(0, size));
    }

    /// <summary>Reads one input, into the slot if there is one.</summary>
    internal static void Read(ref PacketReader packet, int tick, TickInput? slot)
    {
        (float viewLag, uint tag) = (packet.Read<float>(), packet.Read<uint>());
        ReadOnlySpan<byte> record = packet.ReadBytes(packet.Read<byte>());
        if (slot is null || packet.HasFailed || record.Length > MostBytes || !float.IsFinite(viewLag))
            return;

        (slot.Tick, slot.ViewLag, slot.typeTag, slot.size) = (tick, viewLag, tag, record.Length);
        record.CopyTo(slot.bytes);
    }

    // FNV-1a of the name, because the runtime's own string hashes differ from process to process.
    private static class Tag<T>
    {
        public static readonly uint Value = typeof(T).ToString().Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);
    }
}
