namespace Aerovant.Game;

/// <summary>Names the key that works something on the HUD, or the button once a game pad is plugged in. Only a desk has either.</summary>
public sealed class KeyHint : Component
{
    public Label cap = null!;
    public string keys = "";
    public string pad = "";

    protected override void OnCreate() => Node.SetActive(Device.IsDesktop);

    protected override void OnUpdate() => cap.Text = MyInputManager.usingHardwareJoystick ? pad : keys;
}
