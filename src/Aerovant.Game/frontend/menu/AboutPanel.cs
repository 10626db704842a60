/*
 * Composes its text anew whenever it is enabled, so a changed language shows on the next visit;
 * back and OK both lead to the main panel.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The game's title and version, the credits and the privacy note.</summary>
public sealed class AboutPanel : MenuScreen
{
    private const string TitleInk = "RGBA(0.243, 0.105, 0.067, 1.000)";
    private const string LinkInk = "RGBA(0.000, 0.000, 1.000, 1.000)";

    public Label text = null!;
    public Node privacyBt = null!;

    public void OkPressed() => BringIn("Menu");

    public void LinkPressed() => MyInputManager.OpenURL(GameLinks.Privacy);

    protected override void OnBack() => OkPressed();

    protected override void OnEnable()
    {
        base.OnEnable();
        // An empty address swaps the link for the PrivacyNote text and hides the button, so
        // LinkPressed is not offered without a page to open.
        var hasPolicy = GameLinks.Privacy.Length > 0;
        var privacy = hasPolicy ? $"{Texts.Of("ReadPrivacyPolicy")}\n{LinkInk}{GameLinks.Privacy}" : Texts.Of("PrivacyNote");
        text.Text = $"{TitleInk}Aerovant {SmartFoxManager.versionNumber}\n\n{Texts.Of("Credits")}\n\n{privacy}";
        privacyBt.SetActive(hasPolicy);
    }
}
