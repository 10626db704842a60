using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The choice of how to register.</summary>
public sealed class RegisterWithScript : AccountMethodScreen
{
    public void RegisterWithEmail() => ClickTo("RegisterScreen");

    protected override void OpenForm() => BringIn("RegisterScreen");
}
