using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The age question before online play. A no is not stored, so it can be asked again.</summary>
public sealed class AgeCheck : MenuScreen
{
    public void yesBt()
    {
        Session.ageChecked = true;
        BringIn(Session.userId != 0 ? "ProfileEnter" : "ServersScreen");
    }

    public void noBt() => BringIn("Menu");

    protected override void OnUpdate()
    {
        if (MyInputManager.canHaveHardwareJoystick)
            base.OnUpdate();
    }

    protected override void OnBack()
    {
        Click();
        if (Session.askForSettings)
            MyInputManager.QuitPressed();
        else
            Shell.DisplaySettings();
    }
}
