namespace Aerovant.Game;

/// <summary>Marks a gunner's position on the computer's aircraft. It knows its commander, but never fires.</summary>
public sealed class OnBoardGun_FA : Component
{
    public Ctrl_WingCommander_FA? wingCommand { get; private set; }

    protected override void OnCreate() => wingCommand = Ctrl_WingCommander_FA.Find();
}
