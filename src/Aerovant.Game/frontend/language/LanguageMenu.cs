using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The choice of language. Leaving for the main panel makes its labels take the new one up.</summary>
public sealed class LanguageMenu : MenuScreen
{
    // A handler for each language by name; the panel's buttons, laid out from the codes, call Choose.
    public void langEnglish() => Choose("en");
    public void langSpanish() => Choose("es");
    public void langPortugues() => Choose("pt");
    public void langItalian() => Choose("it");
    public void langGerman() => Choose("de");
    public void langFrench() => Choose("fr");
    public void langDutch() => Choose("nl");
    public void langPolish() => Choose("pl");
    public void langRomanian() => Choose("ro");
    public void langRussian() => Choose("ru");
    public void langEstonian() => Choose("et");
    public void langFinish() => Choose("fi");
    public void langTurkish() => Choose("tr");
    public void langArabic() => Choose("ar");
    public void langUrdu() => Choose("ur");
    public void langHindi() => Choose("hi");
    public void langBengali() => Choose("bn");
    public void langThai() => Choose("th");
    public void langVietnamese() => Choose("vi");
    public void langIndonesian() => Choose("id");
    public void langFilipino() => Choose("fil");
    public void langJapanese() => Choose("ja");
    public void langKorean() => Choose("ko");
    public void langChineseSimplified() => Choose("zh");
    public void langChineseTraditional() => Choose("zht");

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

    /// <summary>Makes the language of that code the game's, and goes back to the main panel.</summary>
    public void Choose(string code)
    {
        LanguageScript.Instance.defaultLanguage = code;
        BringIn("Menu");
    }
}
