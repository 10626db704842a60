/*
 * Stands between MyInputManager's advertisement events and a video that never plays. A request for
 * a loading video is reported as watched at once, so whoever waits for it can go on; a request for
 * a reward video ends without a report. The first instance subscribes and is kept.
 */
namespace Aerovant.Game;

/// <summary>Answers requests for video advertisements. No network is attached, so each ends at once and earns nothing.</summary>
public sealed partial class AdMobMyAndroidAdapter : Component
{
    private bool videoLoading;
    private bool adLoaded;

    public static AdMobMyAndroidAdapter? Instance { get; private set; }

    public void CheckVideoAvailable() => MyInputManager.isVideoAdAvailable = adLoaded;

    public void DisplayVideoLoading()
    {
        // HandleRewardedAdClosed reads this flag to decide whether to report, so it must be set
        // first.
        videoLoading = true;
        HandleRewardedAdClosed();
    }

    public void DisplayVideoReward()
    {
        videoLoading = false;
        HandleRewardedAdClosed();
    }

    public void HandleRewardedAdLoaded() => adLoaded = true;

    public void HandleRewardedAdClosed()
    {
        if (videoLoading)
            MyInputManager.videoLoadingWatched();
    }

    protected override void OnStart()
    {
        // A second copy leaves before it subscribes, or each request would be answered twice.
        if (Instance.Exists())
            return;

        Instance = this;
        Scenes.Keep(Node);
        MyInputManager.OnCheckVideoAvailable += CheckVideoAvailable;
        MyInputManager.OnDisplayVideoAd += DisplayVideoReward;
        MyInputManager.OnDisplayVideoLoading += DisplayVideoLoading;
    }

    protected override void OnDestroy()
    {
        MyInputManager.OnCheckVideoAvailable -= CheckVideoAvailable;
        MyInputManager.OnDisplayVideoAd -= DisplayVideoReward;
        MyInputManager.OnDisplayVideoLoading -= DisplayVideoLoading;
    }
}
