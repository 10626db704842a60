namespace Aerovant.Game;

/// <summary>Outside addresses that a publisher may put into the settings. Where one is empty, its button stays away.</summary>
public static class GameLinks
{
    public static string Store => MyPlayerPrefs.GetString("link.store");

    public static string Forum => MyPlayerPrefs.GetString("link.forum");

    public static string Privacy => MyPlayerPrefs.GetString("link.privacy");

    public static string Promotion => MyPlayerPrefs.GetString("link.promotion");

    public static string Replay => MyPlayerPrefs.GetString("link.replay");

    /// <summary>The folder of the asset bundles; the default names those installed with the game.</summary>
    public static string Bundles => MyPlayerPrefs.GetString("link.bundles", "bundles/");

    /// <summary>The domain of the addresses made up for players who give none. The default is reserved, so no mail goes astray.</summary>
    public static string MailDomain => MyPlayerPrefs.GetString("link.maildomain", "aerovant.example");
}
