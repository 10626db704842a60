using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Opens the main scene: it starts the music, has the menus loaded, and then steps aside.</summary>
public sealed class HalvenorLogo : Component
{
    private const float MenusAfterSeconds = 0.2f;
    private const float HideAfterSeconds = 0.5f;

    public void loadMenus()
    {
        Services.LoadMenus();
        SmartFoxManager.gameJustInstalled = MainMenu.IsFirstRun;
        if (!SmartFoxManager.gameJustInstalled && !Session.askForSettings)
            BringIn("Menu");
        CallLater(hideMe, HideAfterSeconds);
    }

    public void hideMe() => Node.SetActive(false);

    protected override void OnStart()
    {
        if (SmartFoxManager.IsHeadlessServer)
            return;

        Services.PlayMusic();
        CallLater(loadMenus, MenusAfterSeconds);
    }
}
