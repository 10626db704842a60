using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Logging out forgets the account and every setting of the player's but the sounds.</summary>
public sealed class LogoutMenu() : MenuScreen(reversed: true)
{
    /// <summary>Settings that describe the installation, not the player.</summary>
    private static readonly string[] KeptPrefixes = ["link.", "service"];

    public void Back()
    {
        Click();
        Shell.DisplaySettings();
    }

    public void Logout()
    {
        Click();
        (Session.userId, Session.gamePlayer, Session.email, Session.fbId, Session.rankId) = (0, "", "", "0", 1);
        Session.ForgetPassword();
        Achievements.GameCenterPlayerId = "0";

        foreach (var key in Settings.Keys.Where(key => !KeptPrefixes.Any(key.StartsWith)).ToList())
            MyPlayerPrefs.DeleteKey(key);
        MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
        Session.SaveSounds();

        BringIn("ChooseLoginOrRegister");

        // His chat leaves the relay, or it would go on hearing his channels, and try again to join them in his name.
        MyChatClient.Instance.Disconnect();
        MyChatClient.Instance.DisconnectPlayfab();
    }

    protected override void OnBack() => Back();
}
