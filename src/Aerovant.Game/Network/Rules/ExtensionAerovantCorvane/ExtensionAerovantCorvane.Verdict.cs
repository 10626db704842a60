using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// The host's own view of a round's end, against which it weighs a player's word that the round is over.
public static partial class ExtensionAerovantCorvane
{
    /// <summary>
    /// On the host: whether its own clock, kills or hangars bear out a player's game-over, winner and all.
    /// The other ends of a round (captures, a mode's objective) the host decides itself, as they happen.
    /// </summary>
    public static bool HostBearsOut(RoomNetwork room, byte winteam, int winnerid)
    {
        if (SmartFoxManager.GameIsOverLocally)
            return false;

        bool byClock = room.HasRunOutOfTime && winteam == TimeOutWinner() && winnerid == PlayerIds.Nobody;
        bool byHangars = room.HangarWinner() == winteam && winnerid == PlayerIds.Nobody;
        bool byKills = SmartFoxManager.UserList.FirstOrDefault(player => player.UserId == winnerid) is { } winner
            && winner.Team == winteam && HasReachedKillTarget(winner, room.gameType);
        return byClock || byHangars || byKills;
    }

    // The oil tanks' balance is the room's, so the host reads the same leader as every player's bar shows.
    private static byte TimeOutWinner() => RoomNetwork.Mode switch
    {
        BringDownBomberFast or ProtectBomberFast => Teams.B,
        Domination => MySpawner.Instance.oiltanks?.carrierLever switch
        {
            > DOMINATION_LIFE / 2 => Teams.A,
            < DOMINATION_LIFE / 2 => Teams.B,
            _ => Teams.Tie,
        },
        _ => Teams.Tie,
    };
}
