/*
 * Swaps the pilot's card for an editor of his name and e-mail address, and sends what he changed.
 * EditName fills the fields from the card and the session; SaveName checks them, starts up to two
 * separate requests and closes the editor without waiting for replies. One request may therefore
 * be refused while the other succeeds.
 */
namespace Aerovant.Game;

// Changing the pilot's name and e-mail address. The focus steps over whichever of the card and the editor is hidden.
public sealed partial class ProfileEnter
{
    public Node pilotPanel = null!;
    public Node editPanel = null!;
    public TextField pilotName = null!;
    public TextField emailTxt = null!;

    public void EditName()
    {
        (pilotName.Text, emailTxt.Text) = (lbName.Text, Session.email);
        ShowEditor(true);
    }

    public void SaveName()
    {
        var (name, email) = (pilotName.Text.Trim(), emailTxt.Text.Trim());
        // An objection leaves the editor open with what he typed, and nothing is sent.
        if (Objection(name, email) is { } key)
        {
            DisplayAlert(MenuText.Of(key));
            return;
        }

        if (name != Session.gamePlayer)
            saveNameWWW(pilotName.Text);
        if (email != Session.email)
            saveEmailWWW(email);
        ShowEditor(false);
    }

    /// <summary>
    /// Emptiness is tested first, so a blank address asks for both fields rather than a valid
    /// address. In names "é" (U+00E9) passes, while "ł" (U+0142) is refused.
    /// </summary>
    private static string? Objection(string name, string email) =>
        name == "" || email == "" ? "EnterNameAndEmail"
        : !EmailAddress.IsValid(email) ? "EnterValidEmail"
        : name.Any(letter => letter > '\u00FF') ? "InvalidChars"
        : null;

    private void ShowEditor(bool shown)
    {
        editPanel.SetActive(shown);
        pilotPanel.SetActive(!shown);
    }

    private void saveNameWWW(string newname)
    {
        Log.Info("trying to change name to:" + newname);
        // Label and session keep the old name until the service agrees; a reply without a name
        // means the one sent.
        NetworkAdapter.Instance.ChangeName(
            newname,
            reply => lbName.Text = Session.gamePlayer = reply.name ?? newname,
            error => ShowRefusal(error, "NameTaken", "NameWait", "Name can't be so long"));
    }

    private void saveEmailWWW(string newemail)
    {
        Log.Info("trying to change email to:");
        NetworkAdapter.Instance.ChangeEmail(
            newemail,
            _ => Alert(MenuText.Of("EmailConfirmation")),
            error => ShowRefusal(error, "EmailTaken", "EmailWait", "Email can't be so long"));
    }

    private void ShowRefusal(string error, string takenKey, string waitKey, string tooLong)
    {
        Log.Error("error was:" + error);
        Alert(error switch
        {
            "taken" => MenuText.Of(takenKey),
            "wait" => MenuText.Of(waitKey),
            "long" => tooLong,
            _ => error,
        });
    }
}
