/*
 * Shows the picture and text for missionNumber each time the panel is enabled, and holds selection
 * back until EnableButtons runs half a second later. Continue passes the number to the main menu
 * to fly the mission. Back returns to the menu, loading the menus first if their scene is absent.
 */
namespace Aerovant.Game;

/// <summary>One mission's intro: its picture and description, and the buttons to go back or to fly it.</summary>
public sealed class MissionPanel : MenuScreen
{
    private const float SettleSeconds = 0.5f;

    /// <summary>
    /// Indexed by missionNumber - 1; the eighth text belongs to number 8, the panel after the last
    /// mission.
    /// </summary>
    private static readonly string[] DescriptionKeys =
        ["MissionOne", "MissionTwo", "MissionThree", "MissionFour", "MissionFive", "MissionSix", "MissionSeven", "GoalAchieved"];

    public int missionNumber;
    public MissionBackground missionBackground = null!;
    public Label description = null!;

    private bool buttonsEnabled;

    private static MyGameManager Services => MyGameManager.Instance();

    public void EnableButtons() => buttonsEnabled = true;

    public Texture? LoadMissionScreenFromCache()
    {
        // A number outside 1 to 8 finds no key and leaves the old text standing.
        if (DescriptionKeys.ElementAtOrDefault(missionNumber - 1) is { } key)
            description.Text = LanguageScript.Instance.getLanguage(key);
        return MissionIntroScript.LoadMissionScreenFromCache(missionNumber, big: true);
    }

    public void Back()
    {
        Services.PlayClick();
        if (Scenes.Find("Menus") is null)
        {
            Services.LoadMenus();
            return;
        }

        Services.PlayMusic();
        Services.BringIn("Menu");
    }

    public void Continue()
    {
        Log.Info($"continue loading from missionPanel:{missionNumber}");
        Services.PlayClick();
        Services.mainMenu.doSinglePlayer(missionNumber);
    }

    protected override void OnEnable()
    {
        tabIndex = 0;
        buttonsEnabled = false;
        missionBackground.texture = LoadMissionScreenFromCache();
        SelectButton();
        CallLater(EnableButtons, SettleSeconds);
    }

    protected override void OnBack() => Back();

    protected override void OnUpdate()
    {
        // Until the buttons are enabled the focus is still polled, but nothing can be selected, so
        // an early press does not start the mission.
        if (buttonsEnabled)
            base.OnUpdate();
        else
            Focus.Poll(canSelect: false);
    }
}
