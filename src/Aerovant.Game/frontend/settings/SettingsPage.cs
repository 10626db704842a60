using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>A page of options. It shows what is stored each time it opens, and going back saves nothing.</summary>
public abstract class SettingsPage : MenuScreen
{
    public void Back()
    {
        Click();
        Shell.DisplaySettings();
    }

    protected abstract void ShowStored();

    protected override void OnBack() => Back();

    protected override void OnEnable()
    {
        ShowStored();
        Focus.MoveTo(0);
    }
}
