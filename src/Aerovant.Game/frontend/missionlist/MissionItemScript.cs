using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>One entry of the mission list. It opens once the mission before it has been won.</summary>
public sealed class MissionItemScript : Component
{
    public int numberOfMissions = 8;
    public int missionNumber = 1;
    public Button okBt = null!;
    public Picture picture = null!;

    public void OkPressed() => ClickTo($"Mission{missionNumber}");

    protected override void OnEnable()
    {
        var isOpen = missionNumber <= numberOfMissions && missionNumber <= Session.maxMission + 1;
        okBt.Node.SetActive(isOpen);
        picture.Node.SetActive(isOpen);
        if (!isOpen)
            return;

        okBt.Text = $"{Texts.Of("Mission")} {missionNumber}";
        picture.Texture = Services.LoadFromCache<Texture>($"missionScreens/m{missionNumber}screenshot");
    }
}
