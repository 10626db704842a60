/*
 * Waits in a routine until the preferences are loaded, fills the progress bar, and shortly
 * afterwards hides the logo and loads the next scene.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The first scene: it shows the logo until the settings are there, and then the film, once ever, or the menus.</summary>
public sealed class EntryLogo : Component
{
    public const string VideoPlayedKey = "videoplayed";

    private const float LingerSeconds = 0.1f;

    public Node logo = null!;
    public ProgressBar progressBar = null!;
    public Camera mainCamera = null!;
    public Node ovrCamera = null!;

    public void turnOff()
    {
        hideMe();
        // Read before the flag is written, and written before the scene loads, so a film broken
        // off halfway still counts as played.
        var firstRun = !MyPlayerPrefs.HasKey(VideoPlayedKey);
        if (firstRun)
            StoreNow(VideoPlayedKey, 1);
        Scenes.Load(firstRun ? "IntroVideo" : "Aerovant");
    }

    public void hideMe() => logo.SetActive(false);

    protected override void OnStart()
    {
        mainCamera.Node.SetActive(!MyInputManager.isOculus);
        ovrCamera.SetActive(MyInputManager.isOculus);
        progressBar.SetPercentage(0);
        StartRoutine(AssetDownloader_OnReady());
    }

    private IEnumerator<Wait> AssetDownloader_OnReady()
    {
        // turnOff asks the preferences whether the film has been played, so it must not be
        // scheduled before they are loaded.
        yield return Wait.Until(() => MyPlayerPrefs.fullyLoaded);
        Log.Info("asset is now ready");
        progressBar.SetPercentage(1);
        CallLater(turnOff, LingerSeconds);
    }
}
