using static Aerovant.Game.Ctrl_Aircraft_FA;

namespace Aerovant.Content;

/// <summary>
/// The enemy pilots of the missions. Two of their bullets down the starter airplane, so they fly the poorest machines: a recruit
/// can be out-turned, and a better pilot has to be caught from afar. Each starts above the hills wherever his mission shifts him.
/// </summary>
internal static class Aces
{
    private const int Eindecker = 2;
    private const int Albatros = 5;
    private const int Halberstadt = 7;
    private const float RaidHeight = 420;
    private const float PatrolHeight = 260;

    // Every other bomb goes wide, and he should still be able to flatten the airfield.
    private const int RaidBombs = 40;

    // A minute and a half of fighting, after which he makes off: a pilot who only dodges him gets to bomb in peace.
    private const float GuardFuel = 550;

    /// <summary>A novice who waits over the enemy's airfield, and comes for the player.</summary>
    public static Ctrl_Aircraft_FA Guard(Node mission, string name, Vector2 fromAirfield)
    {
        Vector3 place = Maps.EnemyField.Center + new Vector3(fromAirfield.X, PatrolHeight, fromAirfield.Y);
        Ctrl_Aircraft_FA guard = Add(mission, AiContent.Ace(name, Eindecker, place, 270), PilotLevel.Recruit, hitPoints: 4);
        guard.fuel = GuardFuel;
        return guard;
    }

    /// <summary>He has eyes only for the player's hangars, which makes him the one to learn shooting on.</summary>
    public static Ctrl_Aircraft_FA Bomber(Node mission, string name, Vector2 place)
    {
        Ctrl_Aircraft_FA bomber = Waiting(mission, name, Halberstadt, place, PilotLevel.Recruit, hitPoints: 6);
        (bomber.flightOrder, bomber.signal_Dismiss, bomber.amount_Bomb) = (OrderByWingCommand.Bombing, true, RaidBombs);
        return bomber;
    }

    /// <summary>He bombs the player's hangars, and turns on the player when he is the nearer.</summary>
    public static Ctrl_Aircraft_FA Raider(Node mission, string name, Vector2 place)
    {
        Ctrl_Aircraft_FA raider = Waiting(mission, name, Albatros, place, PilotLevel.Recruit, hitPoints: 4);
        raider.amount_Bomb = RaidBombs;
        return raider;
    }

    /// <summary>He looks only for the player.</summary>
    public static Ctrl_Aircraft_FA Fighter(Node mission, string name, Vector2 place, PilotLevel level) =>
        Waiting(mission, name, Albatros, place, level, hitPoints: 4);

    /// <summary>Inactive until his mission sends him.</summary>
    private static Ctrl_Aircraft_FA Waiting(Node mission, string name, int avionid, Vector2 place, PilotLevel level, float hitPoints)
    {
        Ctrl_Aircraft_FA ace = Add(mission, AiContent.Ace(name, avionid, new Vector3(place.X, RaidHeight, place.Y), 270), level, hitPoints);
        ace.Node.ActiveSelf = false;
        return ace;
    }

    private static Ctrl_Aircraft_FA Add(Node mission, Ctrl_Aircraft_FA ace, PilotLevel level, float hitPoints)
    {
        mission.AddChild(ace.Node.Root);
        (ace.level_Pilot, ace.level_Aircraft, ace.hitpoint) = (level, AircraftLevel.Lowest, hitPoints);
        return ace;
    }
}
