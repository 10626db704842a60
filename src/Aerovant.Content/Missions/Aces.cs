namespace Aerovant.Content;

/// <summary>The enemy pilots of the missions. Each starts high enough to clear the hills wherever its mission shifts it.</summary>
internal static class Aces
{
    private const int Eindecker = 2;
    private const int Albatros = 5;
    private const int Halberstadt = 7;
    private const float RaidHeight = 380;
    private const float PatrolHeight = 220;

    /// <summary>A novice who circles over the enemy's airfield, and comes for the player.</summary>
    public static Ctrl_Aircraft_FA Guard(Node mission, string name, float metresAlongRunway)
    {
        Vector3 place = Maps.EnemyField.ToWorld(new Vector3(0, PatrolHeight, metresAlongRunway));
        return Add(mission, AiContent.Ace(name, Eindecker, place, 270), Ctrl_Aircraft_FA.PilotLevel.Recruit, hitPoints: 5, bombs: 0);
    }

    /// <summary>An airplane on its way to bomb the player's hangars. It waits, inactive, for its mission to send it.</summary>
    public static Ctrl_Aircraft_FA Raider(Node mission, string name, Ctrl_Aircraft_FA.PilotLevel level, int bombs)
    {
        var place = new Vector3(-1100, RaidHeight, -2700);
        Ctrl_Aircraft_FA raider = Add(mission, AiContent.Ace(name, Halberstadt, place, 270), level, hitPoints: 8, bombs);
        raider.Node.ActiveSelf = false;
        return raider;
    }

    /// <summary>A fighter that looks only for the player. It waits, inactive, for its mission to send it.</summary>
    public static Ctrl_Aircraft_FA Fighter(Node mission, string name, Ctrl_Aircraft_FA.PilotLevel level, float x, float z)
    {
        Ctrl_Aircraft_FA fighter = Add(mission, AiContent.Ace(name, Albatros, new Vector3(x, RaidHeight, z), 270), level, hitPoints: 6, bombs: 0);
        fighter.Node.ActiveSelf = false;
        return fighter;
    }

    private static Ctrl_Aircraft_FA Add(Node mission, Ctrl_Aircraft_FA ace, Ctrl_Aircraft_FA.PilotLevel level, float hitPoints, int bombs)
    {
        mission.AddChild(ace.Node.Root);
        (ace.level_Pilot, ace.hitpoint, ace.amount_Bomb) = (level, hitPoints, bombs);
        return ace;
    }
}
