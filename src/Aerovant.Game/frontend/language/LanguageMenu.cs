using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The choice of language. Leaving for the main panel makes its labels take the new one up.</summary>
public sealed class LanguageMenu : MenuScreen
{
    public void Choose(string code)
    {
        LanguageScript.Instance.defaultLanguage = code;
        BringIn("Menu");
    }

    public void Back()
    {
        Click();
        if (Session.askForSettings)
            BringIn("Menu");
        else
            Shell.DisplaySettings();
    }

    protected override void OnBack() => Back();

    protected override void OnEnable()
    {
        base.OnEnable();
        foreach (var button in buttons.OfType<Button>())
            button.Selected = LanguageScript.Instance.getDefaultLanguage.Equals(button.Data);
    }
}
