/*
 * Keeps the number of the chosen mission and turns numbers into what is shown: LoadList opens the
 * list, LoadMission one mission's panel, and LoadScene hands the number to MissionManager to
 * start. A panel request sets loadingMission, which turns further ones away until AddButton runs
 * three seconds later or the component is enabled again. Enabling fills the small pictures for as
 * many missions as maxMission then allows, and disabling drops the references to all pictures.
 */
namespace Aerovant.Game;

/// <summary>Opens the mission list and the missions' intro panels, holds their pictures, and starts the chosen mission.</summary>
public sealed class MissionIntroScript : Component
{
    public const int numberOfMissions = 7;

    private const float PanelIntervalSeconds = 3;

    /// <summary>
    /// One slot more than there are missions, because maxMission reaches 8 once all seven are won;
    /// the last slot repeats picture 7.
    /// </summary>
    public readonly Texture?[] missionTextures = new Texture[numberOfMissions + 1];

    public MissionManager missionManager = null!;
    public int mission = 1;
    public int tempmission;

    private readonly Texture?[] missionLargeTextures = new Texture[numberOfMissions + 1];
    private bool loadingMission;

    /// <summary>The highest mission that the list offers: one past the highest won.</summary>
    public int maxMission { get; private set; }

    public int maxTabIndex { get; set; } = 2;

    /// <summary>
    /// Wrapped on reading too, since maxTabIndex may have changed after the value was stored.
    /// </summary>
    public int tabIndex { get => FocusRing.Wrap(field, maxTabIndex); set => field = FocusRing.Wrap(value, maxTabIndex); } = 1;

    /// <summary>
    /// Only the big picture's number is capped here, so 8 gives m7screenshotBig; a caller wanting a
    /// small one must cap it first, as OnEnable does.
    /// </summary>
    public static Texture? LoadMissionScreenFromCache(int number, bool big = false) => MyGameManager.Instance().LoadFromCache<Texture>(
        big ? $"missionScreens/m{Math.Min(number, numberOfMissions)}screenshotBig" : $"missionScreens/m{number}screenshot");

    public void LoadList(int maxmission)
    {
        maxMission = maxmission;
        MyGameManager.Instance().BringIn("MissionList");
    }

    public void LoadMission(int missionNumber)
    {
        Log.Error($"loadMission:{missionNumber} loadingMission:{loadingMission}");
        if (loadingMission)
            return;

        loadingMission = true;
        mission = missionNumber;
        // With seven missions, 1 to 8 open Mission1 to Mission8, while 0 or 9 falls back to the
        // menu.
        MyGameManager.Instance().BringIn(missionNumber is >= 1 and <= numberOfMissions + 1 ? $"Mission{missionNumber}" : "Menu");
        CallLater(AddButton, PanelIntervalSeconds);
    }

    public void AddButton() => loadingMission = false;

    public void LoadSceneNumber(int number)
    {
        mission = number;
        LoadScene();
    }

    public void LoadScene()
    {
        MyGameManager.Instance().StopMusic();
        missionManager.LoadNext(mission);
    }

    public void LoadNextTempMission()
    {
        Node.SetActive(true);
        LoadMission(tempmission);
    }

    public void DisplayMainMenu() => missionManager.DisplayMainMenu();

    /// <summary>The large picture of mission <paramref name="index"/> + 1.</summary>
    public Texture? getMissionTexture(int index)
    {
        index = Math.Min(index, numberOfMissions);
        return missionLargeTextures[index] = LoadMissionScreenFromCache(index + 1, big: true);
    }

    protected override void OnEnable()
    {
        loadingMission = false;
        tabIndex = maxTabIndex - 1;
        for (int slot = 0; slot < Math.Min(maxMission, missionTextures.Length); slot++)
            missionTextures[slot] = LoadMissionScreenFromCache(Math.Min(slot + 1, numberOfMissions));
    }

    protected override void OnDisable()
    {
        Array.Clear(missionTextures);
        Array.Clear(missionLargeTextures);
    }
}
