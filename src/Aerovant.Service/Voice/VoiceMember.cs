using System.Collections.Concurrent;
using System.Globalization;

namespace Aerovant.Service;

/// <summary>One game on the voice relay: whose it is, and, once it has entered, its room and the groups it may use.</summary>
internal sealed class VoiceMember(int userId)
{
    // Groups are numbered per room, from 1 to this, so that they fit one byte.
    private const int GroupsPerRoom = 85;

    private long seatCheckedAt = long.MinValue;

    public int UserId => userId;

    public string Nickname { get; } = userId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The game room whose voice room it has entered; null before.</summary>
    public int? RoomId { get; private set; }

    /// <summary>The room's group, heard by everyone in it, and the own team's.</summary>
    public byte[] Groups { get; private set; } = [];

    /// <summary>The groups that it listens to.</summary>
    public ConcurrentDictionary<byte, bool> Listening { get; } = new();

    public static string VoiceRoom(int roomId) => "r" + roomId.ToString(CultureInfo.InvariantCulture);

    public static string Channel(int roomId, byte group) => $"{VoiceRoom(roomId)}/{group}";

    public void Enter(int roomId, char team)
    {
        var room = (byte)(roomId % GroupsPerRoom + 1);
        (RoomId, Groups) = (roomId, [room, (byte)(room + (team == 'a' ? 1 : 2))]);
    }

    /// <summary>Leaves the room: it hears nothing more and may say nothing, until it enters a room again.</summary>
    public void Leave()
    {
        (RoomId, Groups) = (null, []);
        Listening.Clear();
    }

    /// <summary>Whether its seat is due to be looked at again: once a second is enough for a voice.</summary>
    public bool IsSeatDue(long now)
    {
        if (seatCheckedAt == now)
            return false;

        seatCheckedAt = now;
        return true;
    }
}

/// <summary>Everyone on the voice relay, by connection.</summary>
internal sealed class VoiceMembers : ConcurrentDictionary<string, VoiceMember>;

/// <summary>
/// How fast each account may speak, over all its connections together: as fast as a microphone. The game sends a frame of
/// 20 ms, fifty a second; a tenth more passes, and a burst of 300 ms that a slow frame or the network has bunched.
/// </summary>
internal sealed class VoiceAllowance(TimeProvider time)
{
    private readonly Allowances<int> frames = new(time, burst: 15, perSecond: 55);

    public bool Take(int userId) => frames.Take(userId);

    public void ForgetTheRested() => frames.ForgetTheRested();
}
