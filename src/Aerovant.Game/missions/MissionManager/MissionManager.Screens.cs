namespace Aerovant.Game;

// Which menu screen comes before and after a mission.
public sealed partial class MissionManager
{
    public void DisplayMainMenu()
    {
        missionNumber = 0;
        if (!MenusAreLoaded)
        {
            Services.LoadMenus();
            return;
        }

        mainMenu.Display();
        Services.BringIn("Menu");
    }

    /// <summary>The next mission's intro for a player at the front of the campaign; the list for anybody else.</summary>
    public void PickAScreen()
    {
        if (missionNumber < SmartFoxManager.Instance.maxMission)
            LoadList();
        else
            LoadNextIntro();
    }

    public void LoadList()
    {
        ReturnToMissionChoice();
        introScript.LoadList(SmartFoxManager.Instance.maxMission + 1);
    }

    public void LoadNextIntro()
    {
        ReturnToMissionChoice();
        missionNumber = Math.Min(missionNumber + 1, MissionIntroScript.numberOfMissions);
        LoadNextMission();
    }

    public void LoadNextMission()
    {
        loadingText?.Node.SetActive(false);
        introScript.LoadMission(missionNumber);
    }

    private void ReturnToMissionChoice()
    {
        CleanUp();
        missionIntro.SetActive(true);
    }
}
