namespace Aerovant.Game;

public partial class SetScreen : Component
{
    public void HideHUDForOculus(bool hide)
    {
    }
}
