using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>Asks a player without a session whether they have an account.</summary>
public sealed class LoginOrRegisterScript : MenuScreen
{
    public void UseExistingAccount() => ClickTo("LoginWith");

    public void RegisterPanel() => Shell.RegisterPanel();

    public void BackBt() => ClickTo("Menu");

    protected override void OnBack() => BackBt();
}
