/*
 * Takes the platform's push callbacks, keeps the latest event as text and passes new tokens to the
 * web service. A token goes from onRegisteredForPushNotifications to RegistrationSucceeded, which
 * compares it with the static pushToken and calls NetworkAdapter only if it differs. Failures and
 * received messages are just noted.
 */
namespace Aerovant.Game;

/// <summary>Hears the platform's push events, and registers each new token with the service once.</summary>
public class PushManager : Component
{
    private const int DeviceType = 3;

    /// <summary>The last token sent in this run; "0" before the first.</summary>
    public static string pushToken = "0";

    /// <summary>
    /// Searches the scenes at each read and keeps no reference, so callers must be ready for null.
    /// </summary>
    public static PushManager? Instance => Scenes.FindComponent<PushManager>();

    public string notificationText { get; private set; } = "The push service is not initialised yet";

    public void EnablePush() => Log.Info("starting pushmanager");

    public void onRegisteredForPushNotifications(string? token)
    {
        Note("Received token: \n" + token);
        RegistrationSucceeded(token);
    }

    public void onFailedToRegisteredForPushNotifications(string error) =>
        Note("Error ocurred while registering to push notifications: \n" + error);

    public void onPushNotificationsReceived(string payload) => Note("Received push notificaiton: \n" + payload);

    /// <summary>
    /// Empty and repeated tokens end here with a log line, so the platform may report the same
    /// token many times.
    /// </summary>
    public void RegistrationSucceeded(string? regId)
    {
        Log.Info("push registrationsucceeded:" + regId);
        if (string.IsNullOrEmpty(regId))
        {
            Log.Info("push registration token is null, ignoring it");
        }
        else if (regId == pushToken)
        {
            Log.Info("token was the same, ignoring");
        }
        else
        {
            // Recorded before the request goes out, so the same token arriving again while the
            // reply is pending is not sent twice.
            pushToken = regId;
            NetworkAdapter.Instance.RegisterPush(
                pushToken, Device.Id, _ => Log.Info("registered push"), error => Log.Error("failed to register push:" + error));
        }
    }

    public string platformName() => MyInputManager.isAmazon ? "amazon" : "android";

    public int getDeviceType() => DeviceType;

    /// <summary>
    /// The assignment's value is what gets logged, so the property and the log hold the same text.
    /// </summary>
    private void Note(string text) => Log.Info(notificationText = text);
}
