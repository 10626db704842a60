using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The map of a device's keys and buttons. Its OK confirms the simple scheme.</summary>
public sealed class KeyboardScreen : MenuScreen
{
    public void OkPress() => Services.controlsMenu?.SaveSimpleCockpit();

    public void Back() => Shell.DisplaySettings();

    protected override void OnBack() => Back();

    protected override void OnEnable() => Focus.MoveTo(0);
}
