/*
 * Sends each settings button to its screen: logout through BringIn, about and controls through
 * Shell, and language and the way back to the menu through ClickTo.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The hub of the settings.</summary>
public sealed class SettingsMenu : MenuScreen
{
    public void LogoutButton() => BringIn("Logout");

    public void AboutButton() => Shell.AboutButton();

    /// <summary>The controls button.</summary>
    public void Save()
    {
        Click();
        Shell.DisplayControls("Settings");
    }

    public void Back() => ClickTo("Menu");

    public void Language() => ClickTo("LanguageScreen");

    protected override void OnBack() => Back();
}
