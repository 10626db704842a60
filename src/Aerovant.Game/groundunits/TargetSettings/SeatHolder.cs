namespace Aerovant.Game;

/// <summary>
/// What carries gun seats without being a vehicle of a player: a bomber of a mode, or the zeppelin. Its seats are registered
/// under negative holder ids; it empties them through the kick event, and it finds the next free one for a gunner who switches.
/// </summary>
public interface SeatHolder
{
    event KickFromSeatHandler? OnKickFromSeat;

    /// <summary>The next free seat after this one, or this one when none is free.</summary>
    TargetSettings switchToNextAvailableSpot(TargetSettings current);
}
