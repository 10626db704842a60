/*
 * Relays messages through static events: one side subscribes, the other calls the matching method,
 * and neither needs a reference to the other. The methods are needed because C# lets only the
 * declaring class raise an event. Handlers run in the order they subscribed, before the method
 * returns, and with no subscriber the call does nothing. As the events are static, a subscriber
 * stays reachable until it unsubscribes.
 */
namespace Aerovant.Game;

// The hub through which plug-ins (ads, social login, the film, pictures, reviews) and the game's screens reach one another.
public sealed partial class MyInputManager
{
    /// <summary>
    /// Only the reference is readonly; any caller can add or change entries.
    /// </summary>
    public static readonly Dictionary<string, int> pingInfo = [];

    /// <summary>
    /// These three are plain fields: changing one raises no event, so a reader has to look again to
    /// notice.
    /// </summary>
    public static bool videoTouched;
    public static bool IsFBSessionValid;
    public static bool isVideoAdAvailable;

    public static event Action? OnVideoLoadingWatched;
    public static event Action? OnVideoWatched;
    public static event Action? OnFacebookRequestLogin;
    public static event Action? OnFacebookLoginSuccess;
    public static event Action? OnFacebookGetInfo;
    public static event Action? OnStopVideo;
    public static event Action? OnVideoEnded;
    public static event Action? OnAskForPicture;
    public static event Action? OnCheckVideoAvailable;
    public static event Action? OnDisplayVideoLoading;
    public static event Action? OnDisplayVideoAd;
    public static event Action? OnDisplayReview;
    public static event Action? OnDisplayKeyboard;
    public static event Action? OnBackButtonPressed;
    public static event Action? OnQuitPressed;
    public static event Action<string>? OnFacebookLoginError;
    public static event Action<string>? OnSubtitle;
    public static event Action<string>? OnPlayVideo;
    public static event Action<string>? OnPing;
    public static event Action<string, byte[]>? OnTexturePicked;

    /// <summary>The social profile: error, id, name, e-mail.</summary>
    public static event Action<string?, string, string, string>? OnGotMyInfo;

    public static void videoLoadingWatched() => OnVideoLoadingWatched?.Invoke();

    public static void videoWatched() => OnVideoWatched?.Invoke();

    public static void FacebookLoginRequest() => OnFacebookRequestLogin?.Invoke();

    public static void FacebookLoginSuccess() => OnFacebookLoginSuccess?.Invoke();

    public static void FacebookGetInfo() => OnFacebookGetInfo?.Invoke();

    public static void StopVideo() => OnStopVideo?.Invoke();

    public static void VideoEnded() => OnVideoEnded?.Invoke();

    public static void AskForPicture() => OnAskForPicture?.Invoke();

    /// <summary>
    /// Only asks; the call itself brings no answer back.
    /// </summary>
    public static void CheckVideoAvailable() => OnCheckVideoAvailable?.Invoke();

    public static void DisplayReview() => OnDisplayReview?.Invoke();

    public static void DisplayKeyboard() => OnDisplayKeyboard?.Invoke();

    /// <summary>
    /// Raises OnBackButtonPressed, despite the different name. IsBackPressed reads the controls
    /// directly and does not pass through here.
    /// </summary>
    public static void NativePress() => OnBackButtonPressed?.Invoke();

    public static void QuitPressed() => OnQuitPressed?.Invoke();

    public static void FacebookLoginError(string error) => OnFacebookLoginError?.Invoke(error);

    /// <summary>
    /// Success and failure share this one event, so a handler has to look at error before it uses
    /// the other three.
    /// </summary>
    public static void GotMyInfo(string? error, string id, string name, string email) => OnGotMyInfo?.Invoke(error, id, name, email);

    public static void Subtitle(string line) => OnSubtitle?.Invoke(line);

    public static void PlayVideo(string path) => OnPlayVideo?.Invoke(path);

    public static void Ping(string host) => OnPing?.Invoke(host);

    /// <summary>
    /// The array is passed on uncopied, so a change made by one handler is seen by the next.
    /// </summary>
    public static void TexturePicked(string name, byte[] image) => OnTexturePicked?.Invoke(name, image);

    public static void displayVideoLoading()
    {
        // Logged before raising, so the request shows in the log even when nobody subscribes.
        Log.Info("2displaying video loading");
        OnDisplayVideoLoading?.Invoke();
    }

    public static void displayVideoAd()
    {
        Log.Info("2displaying video ad");
        OnDisplayVideoAd?.Invoke();
    }

    /// <summary>This edition has no picture picker.</summary>
    public void PickPicture()
    {
    }
}
