namespace Aerovant.Game;

/// <summary>Names the key that works something on the HUD, or the button once a game pad is plugged in. Only a desk has either.</summary>
public sealed class KeyHint : Component
{
    public Label cap = null!;
    public string keys = "";
    public string pad = "";

    protected override void OnCreate() => Node.SetActive(Device.IsDesktop);

    // Named as soon as it shows, or the first frame of a card that comes up late in a frame would show blank caps.
    protected override void OnEnable() => Name();

    protected override void OnUpdate() => Name();

    private void Name() => cap.Text = MyInputManager.usingHardwareJoystick ? pad : keys;
}
