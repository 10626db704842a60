/*
 * Shows the poster in Spanish when the default language is "es" and in English otherwise, and
 * counts how often its download is chosen. The download button is hidden when there is no link to
 * open.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The poster for the makers' other game, in Spanish or in English.</summary>
public sealed class BrakkanAds : MenuScreen
{
    private const string VisitsKey = "brakkandownload";

    public Node spanish = null!;
    public Node english = null!;
    public Node downloadBt = null!;

    public void Download()
    {
        StoreNow(VisitsKey, MyPlayerPrefs.GetInt(VisitsKey) + 1);
        HideMe();
        MyInputManager.OpenURL(GameLinks.Promotion);
    }

    public void HideMe() => BringIn("Menu");

    protected override void OnBack() => HideMe();

    protected override void OnEnable()
    {
        var inSpanish = LanguageScript.Instance.getDefaultLanguage == "es";
        spanish.SetActive(inSpanish);
        english.SetActive(!inSpanish);
        downloadBt.SetActive(GameLinks.Promotion.Length > 0);
        // Comes last, so that the focus is shown after the nodes have been switched.
        base.OnEnable();
    }
}
