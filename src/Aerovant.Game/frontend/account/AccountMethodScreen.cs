using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The choice between a platform's account and e-mail. Where no platform offers one, it goes straight on to the form.</summary>
public abstract class AccountMethodScreen : MenuScreen
{
    public Button facebookBt = null!;
    public Button gamecenterBt = null!;

    public void BackBt() => ClickTo("ChooseLoginOrRegister");

    protected abstract void OpenForm();

    protected override void OnBack() => BackBt();

    protected override void OnEnable()
    {
        if (!MyInputManager.isOculus && !SmartFoxManager.allowFacebook && !SmartFoxManager.allowGameCenter)
        {
            OpenForm();
            return;
        }

        gamecenterBt.Text = MyInputManager.isAmazon ? "GameCircle" : "Google Play";
        gamecenterBt.Node.SetActive(SmartFoxManager.allowGameCenter);
        facebookBt.Text = "Oculus";
        base.OnEnable();
    }
}
