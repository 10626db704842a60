namespace Aerovant.Game;

// What the round has counted of a player is his for the whole round: kept on the host when he leaves, and given back if he returns.
public sealed partial class UserData
{
    /// <summary>By room and account. A host holds one round, but a practice room and a host in a test may follow others.</summary>
    private static readonly Dictionary<(int Room, int UserId), (int Kills, int Deads, int TeamKills)> leftBehind = [];

    private static int RoomId => MySpawner.roomNetwork?.MyId ?? 0;

    /// <summary>On the host, as the record is filled from a join.</summary>
    internal void TakeBackWhatTheRoundCounted()
    {
        if (leftBehind.Remove((RoomId, UserId), out var counted))
            (Kills, Deads, traitorCount) = counted;
    }

    private void LeaveBehindWhatTheRoundCounted() => leftBehind[(RoomId, UserId)] = (Kills, Deads, traitorCount);
}
