namespace Aerovant.Game;

// The news of a round: kills, crashes, and its result.
public sealed partial class NetworkAirplane
{
    private const float ResultDelaySeconds = 3;
    private const int OwnKillNoticeSeconds = 4;
    private static readonly Color OwnKillNoticeColour = Color.Hex(0xFFD36B);

    private byte winTeam;
    private int winnerid;

    /// <summary>The result screen has been shown.</summary>
    public bool gameEnded { get; private set; }

    public void DisplayKillByNotification(UserData? shooter, UserData? victim, bool grenade, bool bomb, int kills, HitType hitType)
    {
        if (!shooter.Exists() || !victim.Exists())
        {
            Log.Error($"Error one was null! Victim was:{victim} shooter was:{shooter}");
            return;
        }

        string key = hitType switch
        {
            HitType.Tank => "PilotSDestroyedBy",
            HitType.Parachute => "PilotShotParachuteBy",
            _ => "PilotBroughtDownBy",
        };
        string tally = RoomNetwork.Mode.IsAirBattle ? Battle.KillTally(kills) : "";
        Battle.Chat?.AddSystemDualIdentityMessage(victim.Name, shooter.Name, IsFriend(victim), IsFriend(shooter), Battle.Text(key), tally);

        // The one who scored it reads it where he is looking, not only among the chat lines; but what a round has to tell
        // him there comes first.
        if (shooter.HasInputAuthority && Battle.Hub is { warnings.Node.IsActive: false } hub)
            hub.DisplayNotification(victim.Name + Battle.Text(key) + shooter.Name, OwnKillNoticeColour, OwnKillNoticeSeconds);
    }

    /// <summary>Counts a death, on the host and on the player's own client.</summary>
    public void Crash(UserData? u)
    {
        if (u is not { IsSpawned: true })
            return;
        if (u.IsProxy)
        {
            Log.Error($"we are passing a proxy which should never be the case:{u.Name}");
            return;
        }

        u.Deads++;
        if (u.HasStateAuthority && multiplayer)
        {
            DropWhatHeCarries(u.PlayerId);
            NetworkAdapter.Instance.updateCrash(u, _ => { }, Battle.LogFailure);
        }

        ExtensionAerovantCorvane.CheckGameAfterKill(null, u);
    }

    public void NotifyGameOver(byte winTeam, int winUser)
    {
        (this.winTeam, winnerid) = (winTeam, winUser);
        Log.Info("notify gameover");
        CallLater(DisplayGameOver, ResultDelaySeconds);
    }

    public void DisplayGameOver()
    {
        if (gameEnded || SmartFoxManager.MySelf is not { } me || missionManager is not { } screens)
            return;
        gameEnded = true;
        Log.Info($"winner:{winTeam} winner player:{winnerid} playerid:{me.UserId}");
        SmartFoxManager.gameBegins = 0;

        bool? won = me.gameType.IsFreeForAll
            ? winnerid < 0 ? null : winnerid == me.UserId
            : winTeam is Teams.A or Teams.B ? winTeam == me.Team : null;
        (Action show, string key) = won switch
        {
            true => (screens.MultiplayerWin, "YouWin"),
            false => (screens.MultiplayerGameOver, "YouLose"),
            null => ((Action)screens.MultiplayerTie, "YouDraw"),
        };
        show();
        Battle.Chat?.AddSystemMessage(Battle.Text(key));
    }

    /// <summary>Posts a line about a player, and returns its text if there was anybody to read it.</summary>
    private static string? Notice(string key, int playerId)
    {
        if (Battle.Chat is not { } chat || SmartFoxManager.GetUserById(playerId) is not { } player)
            return null;
        string text = Battle.TextAbout(key, player);
        chat.AddSystemMessage(text);
        return text;
    }

    /// <summary>A notice that also flies across the screen, in black where white would vanish in the snow.</summary>
    private void Proclaim(string key, int playerId)
    {
        float shade = TerrainInfoHolderDefault.IsWhite(SmartFoxManager.terrain) ? 0 : 1;
        if (Notice(key, playerId) is { } text)
            missionManager?.centeredText.SetTextAndBegin(text, new Color(shade, shade, shade, 1));
    }

    private void DropWhatHeCarries(int player)
    {
        SendFlagDrop(player);
        if (WhoHasEnvelope() == player && (SmartFoxManager.GetEngineById(player)?.Node ?? GetEnvelopeHome()) is { } spot)
            SendEnvelopeDrop(player, spot.Position);
    }
}
