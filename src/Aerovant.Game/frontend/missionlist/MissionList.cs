using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The list of the single-player missions.</summary>
public sealed class MissionList : MenuScreen
{
    public void GoBack() => ClickTo("Menu");

    protected override void OnBack() => GoBack();

    protected override void OnEnable() => Focus.MoveTo(0);
}
