namespace Aerovant.Game;

/// <summary>Hands the menus the identity of the platform's own account. Only the headset has one.</summary>
public sealed class FacebookRegistration : Component
{
    public static event Action<string, string, string>? loginSucceededEvent;

    public static event Action<string>? loginFailedEvent;

    public void RegisterFacebook()
    {
        if (Device.HeadsetUser is var (id, name))
            loginSucceededEvent?.Invoke($"{id}", name, "");
        else
            loginFailedEvent?.Invoke("no account");
    }
}
