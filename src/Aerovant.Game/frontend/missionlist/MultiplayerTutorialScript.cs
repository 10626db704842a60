/*
 * Shows one reusable window with a title, a text and an optional picture. ShowAlert fills and
 * opens it, OkPressed stores the given key and closes it, and Withdraw closes it without storing.
 * On Oculus the window swaps the HUD for a crosshair, and Close turns that back.
 */
using static Aerovant.Game.Frontend;

namespace Aerovant.Game;

/// <summary>The pop-up that explains a game mode, until the player has dismissed it once.</summary>
public sealed partial class MultiplayerTutorialScript : Component
{
    public Button okBt = null!;
    public Label title = null!;
    public Label description = null!;
    public Picture picture = null!;

    private Node? crossHair;
    private string playerPrefsName = "";
    private bool okdone;

    public void ShowAlert(string playerPrefsName, string title, string description, string? picturepath)
    {
        Services.mmanager.centeredText.HideInmediate();
        // The window is reused, so a flag left over from the last message would make OkPressed
        // return at once and this one could not be dismissed.
        okdone = false;
        Node.SetActive(true);
        if (MyInputManager.isOculus)
        {
            Services.getSetScreen()?.HideHUDForOculus(true);
            crossHair = Services.ovrCrossHair?.Node;
            crossHair?.SetActive(true);
        }

        (this.playerPrefsName, this.title.Text, this.description.Text) = (playerPrefsName, title, description);
        picture.Texture = string.IsNullOrEmpty(picturepath) ? null : Services.LoadFromCache<Texture>(picturepath);
        // With no path, or no texture found for it, the picture is hidden.
        picture.Node.SetActive(picture.Texture is not null);
    }

    public void OkPressed()
    {
        if (okdone)
            return;

        okdone = true;
        StoreNow(playerPrefsName, 1);
        Close();
    }

    /// <summary>Takes the window away unread, as when the round ends under it; it comes again another time.</summary>
    public void Withdraw()
    {
        if (Node.ActiveSelf)
            Close();
    }

    private void Close()
    {
        Services.getSetScreen()?.HideHUDForOculus(false);
        crossHair?.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // "Submit" does not count while the player is typing, so sending a text does not dismiss
        // the window.
        if (MyInputManager.IsBackPressed() || MyInputManager.selectPressed() || (Input.WasPressed("Submit") && !Gui.IsTyping))
            OkPressed();
    }
}
