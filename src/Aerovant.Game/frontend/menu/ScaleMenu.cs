using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Stretches the menus' trim, and reports the menus as loaded.</summary>
public sealed class ScaleMenu : ScreenStretch
{
    public MainMenu mainMenu = null!;

    public void DisplayMainMenu() => mainMenu.Node.SetActive(true);

    // The menu must be known before any of its panels wakes.
    public override int ExecutionOrder => -50;

    protected override void OnCreate()
    {
        base.OnCreate();
        Services.MainMenuLoaded(mainMenu);
        Services.mmanager.MainMenuLoaded();
    }
}
