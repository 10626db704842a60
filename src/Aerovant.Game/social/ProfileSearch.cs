namespace Aerovant.Game;

/// <summary>What other screens need of the pilot search. While the menus hold none, the buttons that lead to it are hidden.</summary>
public abstract class ProfileSearch : Component
{
    public static AlertScript? alertScript;

    public abstract void LoadPilotInfo(int userid);
}
