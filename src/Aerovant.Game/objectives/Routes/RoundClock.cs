namespace Aerovant.Game;

/// <summary>
/// The room's round clock as the objects on routes read it. It is replicated, so every peer puts them in the same place
/// without a position ever being sent.
/// </summary>
public static class RoundClock
{
    /// <summary>Milliseconds since the round began, or null while there is no room with a running clock.</summary>
    public static float? Millis => RoomNetwork.Current is { gameTime.IsRunning: true } room
        ? room.gameTime.ElapsedTime(room.Runner) * 1000
        : null;
}
