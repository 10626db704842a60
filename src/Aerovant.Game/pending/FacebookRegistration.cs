/*
 * Turns the headset's user into a login result. RegisterFacebook raises one of the two static
 * events before it returns, so listeners must subscribe first.
 */
namespace Aerovant.Game;

public partial class FacebookRegistration : Component
{
    public static event Action<string, string, string>? loginSucceededEvent;

    public static event Action<string>? loginFailedEvent;

    public void RegisterFacebook()
    {
        // The id is sent as text and the third argument is an empty string; with no headset user
        // the failure event goes out instead.
        if (Device.HeadsetUser is var (id, name))
            loginSucceededEvent?.Invoke($"{id}", name, "");
        else
            loginFailedEvent?.Invoke("no account");
    }
}
