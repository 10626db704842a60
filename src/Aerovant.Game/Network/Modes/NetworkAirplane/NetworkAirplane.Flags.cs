/*
 * Turns flag events into calls to the room and the room's news into changes on the flags. The room
 * keeps team A's flag carrier in fuf and team B's in fue, and WhoHasFlag picks between them. The
 * Send methods ask for a change, and the Notify methods post a line and then move the flag that
 * FlagOf finds. Throughout, the boolean names whose flag it is, not who holds it.
 */
namespace Aerovant.Game;

// Capture the flag. The "friend" flag is team A's, whichever side the local player is on.
public sealed partial class NetworkAirplane
{
    /// <summary>
    /// Set at the first capture report and not cleared here, so that a second one does not end the
    /// round again.
    /// </summary>
    private bool sentFlagCaptured;

    public FlagHouse? friendFlag => Map?.getFriendFlag;

    public FlagHouse? enemyFlag => Map?.getEnemyFlag;

    public int WhoHasFlag(bool friendly) => (friendly ? Match?.fuf : Match?.fue) ?? PlayerIds.Nobody;

    /// <summary>
    /// A player carries the other side's flag: on team A he is looked up in fue, otherwise in fuf.
    /// </summary>
    public bool DoIHaveFlag() => WhoHasFlag(friendly: !IsTeamA) == SmartFoxManager.PlayerId;

    public FlagController? GiveMyHoldingFlag() => FlagCarriedBy(SmartFoxManager.PlayerId);

    public void SendFlagDrop() => SendFlagDrop(SmartFoxManager.PlayerId);

    public void SendFlagDrop(int playerid)
    {
        // The second argument says which flag it was. If fuf is 7, a drop by player 7 sends true;
        // if only fue is 7, it sends false. A player who carries neither sends nothing.
        if (Match is { } room && (room.fuf == playerid || room.fue == playerid))
            room.RPC_FlagDrop(playerid, room.fuf == playerid);
    }

    public void SendFlagCaptured(bool friendFlag)
    {
        if (sentFlagCaptured || !MySpawner.IsForward || Match is not { } room)
            return;
        sentFlagCaptured = true;

        // The loser is the owner of the captured flag: true means team A's flag was taken, so team
        // B wins.
        ExtensionAerovantCorvane.updateWinTeam(friendFlag ? Teams.B : Teams.A, PlayerIds.Nobody);
        room.RPC_FlagCaptured(friendFlag);
    }

    public void SendFlagReturned(UserData? user, bool friendFlag)
    {
        if (Match is not { } room)
            return;
        // A null user means that no player brought it back, and the id sent is then Nobody.
        user?.canpickupflag = false;
        int id = user?.PlayerId ?? PlayerIds.Nobody;
        Log.Info($"sendflagreturned:{id} friendflag:{friendFlag}");
        room.RPC_FlagReturned(id, friendFlag);
    }

    public void NotifyFlagPickup(int player, bool friendly)
    {
        Notice("FlagPickedUp", player);
        if (SmartFoxManager.GetUserById(player) is { } carrier)
            FlagOf(friendly)?.Pickup(carrier);
    }

    public void NotifyFlagDropped(int playerid, bool friendFlag)
    {
        Log.Info($"flag dropped by user:{playerid} friendly:{friendFlag}");
        Notice("FlagDropped", playerid);
        // Dropped even if the player has already left, in which case Drop is given null.
        FlagOf(friendFlag)?.Drop(SmartFoxManager.GetUserById(playerid));
    }

    public void NotifyFlagCaptured(int playerid, bool friendFlag)
    {
        Log.Info($"flag captured by: {playerid}");
        Notice("FlagCaptured", playerid);
        // The flag goes to the opposite house: team A's flag moves to the node of team B's house.
        if (HouseOf(!friendFlag) is { } captors)
            FlagOf(friendFlag)?.FlagCapturedMoveToBase(captors.Node);
    }

    public void NotifyFlagReturned(int playerid, bool friendFlag)
    {
        Log.Info($"flag returned by: {playerid} friendly:{friendFlag}");
        Notice("FlagReturned", playerid);
        FlagOf(friendFlag)?.FlagReturned();
    }

    /// <summary>Shows what a player carries when his vehicle comes into view.</summary>
    public void AssignFlagOrEnvelopeToPlayer(UserData player)
    {
        if (Match is { flagBegins: true })
            FlagCarriedBy(player.PlayerId)?.Pickup(player);
        // No message, because the pickup is old news by the time the vehicle comes into view.
        if (WhoHasEnvelope() == player.PlayerId)
            PickupEnvelope(player.PlayerId, displayMessage: false);
    }

    private FlagHouse? HouseOf(bool friendly) => friendly ? friendFlag : enemyFlag;

    private FlagController? FlagOf(bool friendly) => HouseOf(friendly)?.myFlag.OrNull();

    /// <summary>
    /// Needs a real player's id. Without a room WhoHasFlag gives Nobody for both flags, so asking
    /// about Nobody would match team A's flag.
    /// </summary>
    private FlagController? FlagCarriedBy(int player) =>
        WhoHasFlag(friendly: true) == player ? FlagOf(friendly: true)
        : WhoHasFlag(friendly: false) == player ? FlagOf(friendly: false)
        : null;
}
