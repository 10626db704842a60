namespace Aerovant.Game;

/// <summary>What other screens need of the squadron screen. While the menus hold none, the buttons that lead to it are hidden.</summary>
public abstract class SquadronEntry : Component
{
    public abstract void SearchForSquadron(int clanid);
}
