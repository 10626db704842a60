using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The choice of how to log in.</summary>
public sealed class LoginWithScript : AccountMethodScreen
{
    public void LoginPanel() => Shell.LoginPanel();

    protected override void OpenForm() => LoginPanel();
}
