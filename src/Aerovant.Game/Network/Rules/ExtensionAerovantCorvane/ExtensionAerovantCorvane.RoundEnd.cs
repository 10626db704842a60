using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// Deciding that a round is over, and scoring its result.
public static partial class ExtensionAerovantCorvane
{
    /// <param name="shooter">None for a crash or a departure.</param>
    public static void CheckGameAfterKill(UserData? shooter, UserData victim)
    {
        if (SmartFoxManager.GameIsOverLocally || RoomNetwork.Current is not { } room)
            return;

        if (room.gameType == SafeMedic && room.medicu == victim.PlayerId)
            updateWinTeam(Teams.B, shooter is { Team: Teams.B } ? shooter.UserId : PlayerIds.Nobody);
        else if (shooter is not null && HasReachedKillTarget(shooter, room.gameType))
            updateWinTeam(shooter.Team, shooter.UserId);
    }

    /// <summary>Ends the round. Only a peer's first decision counts.</summary>
    public static void updateWinTeam(byte calculateWinner, int winnerUser)
    {
        Log.Info($"updatewinteam called:{calculateWinner} user:{winnerUser} isgameover:{SmartFoxManager.GameIsOverLocally}");
        if (SmartFoxManager.GameIsOverLocally)
            return;
        SmartFoxManager.GameIsOverLocally = true;
        RoomNetwork.Current?.RPC_GameOver(calculateWinner, winnerUser);
    }

    public static void SendTieForTimeOut()
    {
        Log.Info("setting game to a tie");
        updateWinTeam(TimeOutWinner(), PlayerIds.Nobody);
    }

    /// <summary>Each player scores and reports his own result.</summary>
    public static void FromRPCGameOver(byte calculateWinner, int winnerUser)
    {
        if (SmartFoxManager.MySelf is not { } me)
            return;

        Log.Info($"FromRPCGameOver called winning team:{calculateWinner} winuser:{winnerUser} "
            + $"isgameover:{SmartFoxManager.GameIsOverLocally}");
        (bool won, int points) = ResultOf(me, calculateWinner, winnerUser);

        // His host stores what was still pending, since it would otherwise send the same points again with its next report.
        if (!me.HasStateAuthority)
            me.AdditionalPoints = 0;

        AddAdditional(me, points, forceUpdate: false);

        NetworkAdapter.Instance.updateWinOrLose((char)calculateWinner, won, _ => ShowResult(), error =>
        {
            Log.Error($"updatewinteam error here:{error}");
            ShowResult();
        });

        void ShowResult() => Battle.Controller?.NotifyGameOver(calculateWinner, winnerUser);
    }

    /// <summary>What a player wins by a round's end: a tie counts as won.</summary>
    public static (bool Won, int Points) ResultOf(UserData player, byte calculateWinner, int winnerUser)
    {
        bool tie = calculateWinner == Teams.Tie;
        bool won = tie || (player.gameType.IsFreeForAll ? winnerUser == player.UserId : calculateWinner == player.Team);
        int winnings = player.gameType is ProtectZep or BringDownZep ? SCORE_ZEPDEFENDED : SCORE_GAMEWON;
        return (won, calculatePoints(tie ? SCORE_GAMETIE : won ? winnings : SCORE_GAMELOST));
    }

    /// <summary>On a room's host, as its round ends.</summary>
    internal static void StorePendingPoints()
    {
        foreach (UserData player in SmartFoxManager.UserList.Where(each => each.AdditionalPoints != 0))
            forceUpdateRealPoints(player);
    }

    private static bool HasReachedKillTarget(UserData shooter, GameTypeEnum mode) => mode == TeamAerovant
        ? SmartFoxManager.GetTeamKills(shooter.Team) >= REQUIRED_TEAMAEROVANT_KILLS
        : mode.IsFreeForAll && shooter.Kills >= REQUIRED_AEROVANT_KILLS;
}
