/*
 * Serves founding and editing with one form, told apart by the label of createSquadronBt.
 * CreateSquadronPressed opens it blank and OpenFilledForm opens it with the squadron's values.
 * CreateSquadronYesPressed checks the fields and sends the request, whose reply goes to Created,
 * Edited or FormRefused. createTabDisplayed stays set until the service accepts, which lets the
 * message tab's OK bring the form back.
 */
using System.Globalization;

namespace Aerovant.Game;

// Founding a squadron, and its officers' editing of their own.
public sealed partial class SquadronEntry
{
    /// <summary>
    /// Both limits are allowed values: 1 and 31 pass, 0 and 32 do not. The refusal message spells
    /// the numbers out, so change it along with them.
    /// </summary>
    private const int LowestMinRank = 1;
    private const int HighestMinRank = 31;
    private const int OpenState = 1;
    private const int InvitationOnlyState = 0;

    public TextField txtSquadronName = null!;
    public TextField txtRankLimit = null!;
    public TextField txtDescription = null!;
    public TextField txtTag = null!;

    /// <summary>State 1: open to join requests; state 0 (ticked): by invitation only.</summary>
    public Toggle isOpenBt = null!;
    public Button createSquadronBt = null!;

    /// <summary>The form's logo controls, for a squadron that exists.</summary>
    public Node logoRow = null!;

    public void CreateSquadronPressed()
    {
        Services.PlayClick();
        ShowTab(createTab);
        createSquadronBt.Text = Texts.Of("CreateSquadBt");
        txtSquadronName.Text = txtDescription.Text = txtTag.Text = "";
        // The lowest allowed rank, so a form whose rank is left untouched passes the check.
        txtRankLimit.Text = "1";
        isOpenBt.StateIndex = OpenState;
        logoRow.SetActive(false);
        createTabDisplayed = true;
    }

    public void CreateSquadronYesPressed()
    {
        Services.PlayClick();
        if (gettingMessage)
            return;

        // Hidden before the checks, but the fields are not cleared, so a refusal loses nothing the
        // player typed.
        createTab.SetActive(false);
        // Spaces around the number are accepted, so " 12 " gives 12, while an empty field or
        // "12.5" is refused like a rank out of range.
        if (!int.TryParse(txtRankLimit.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var minRank)
            || minRank is < LowestMinRank or > HighestMinRank)
        {
            Tell("The minimum rank must be between 1 and 31");
            return;
        }

        var name = txtSquadronName.Text.Trim();
        if (name == "")
        {
            Tell("Please type a squadron name");
            return;
        }

        // Trimmed first, so only line breaks inside the text become spaces: "a\nb" is sent as "a
        // b". An empty result is sent as "-", which WithoutPlaceholder turns back into nothing for
        // display.
        var description = txtDescription.Text.Trim().Replace("\n", " ", StringComparison.Ordinal);
        if (description == "")
            description = "-";
        var (tag, open) = (txtTag.Text.Trim(), isOpenBt.StateIndex == OpenState ? 1 : 0);
        // Compared with the text in the current language, so the label must be set from the same
        // key when the form opens.
        if (createSquadronBt.Text == Texts.Of("CreateSquadBt"))
        {
            WhenFree(() => Service.CreateSquadron(
                name, SquadronItem.Blank, minRank, open, description, tag,
                Reply<SquadronCreatedRequest>(reply => Created(reply, name, description)), Reply<string>(FormRefused)));
        }
        else
        {
            WhenFree(() => Service.EditSquadron(
                name, SquadronItem.Blank, minRank, open, description, Session.ClanId, tag,
                Reply<OkRequest>(_ => Edited(name, minRank, open, description, tag)), Reply<string>(FormRefused)));
        }
    }

    /// <summary>
    /// Reads the list row and not the session, which is why Edited has to write accepted changes
    /// back to that row.
    /// </summary>
    private void OpenFilledForm(SquadronItem squadron)
    {
        ShowTab(createTab);
        txtSquadronName.Text = squadron.squadronName.Text;
        txtRankLimit.Text = squadron.minRank.ToString(CultureInfo.InvariantCulture);
        (txtDescription.Text, txtTag.Text) = (WithoutPlaceholder(squadron.description), squadron.tagtxt);
        isOpenBt.StateIndex = squadron.isOpen ? OpenState : InvitationOnlyState;
        createSquadronBt.Text = Texts.Of("Save");
        logoRow.SetActive(true);
        createTabDisplayed = true;
    }

    private void Created(SquadronCreatedRequest reply, string name, string description)
    {
        // This answer leaves the session and createTabDisplayed untouched, so OK returns to the
        // form.
        if (reply.points)
        {
            // The price comes as a plain number, and is shown as every other sum of savings is.
            var text = Texts.Of(reply.message ?? "");
            // "5000" is formatted as money; a detail that is no whole number is shown as it came,
            // and an empty one leaves the message text unreplaced.
            var price = int.TryParse(reply.detail, NumberStyles.Integer, CultureInfo.InvariantCulture, out var sum)
                ? MenuText.Money(sum)
                : reply.detail;
            Tell(string.IsNullOrEmpty(price) ? text : text.Replace("%POINTS%", price, StringComparison.Ordinal));
            return;
        }

        // Cleared before the message, so that its OK does not reopen the form.
        createTabDisplayed = false;
        Tell(MenuText.Of("SquadOwnerCongrats", ("%SQUAD%", name)));

        // The busy flag stays up until the player has become the owner.
        gettingMessage = true;
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            (Session.ClanId, Session.ClanName, Session.myClanRankId) = (reply.clanid, name, Owner);
            (Session.mySquadDescription, Session.mySquadUrl) = (description, SquadronItem.Blank);
            lbSquadronName.Text = name;
            Session.savings = reply.savings;
            lbSavings.Text = MenuText.Money(reply.savings);
            // An owner cannot found another squadron, the same rule OnEnable and SquadronChanged
            // apply to this button.
            newBt.Node.SetActive(false);
            clanScrollList.Scroll = 0;
            gettingMessage = false;
            // Comes last, when the session holds the new squadron and the busy flag is down.
            SquadronMembership.Refresh();
        });
    }

    private void Edited(string name, int minRank, int open, string description, string tag)
    {
        gettingMessage = true;
        UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            createTabDisplayed = false;
            ShowTab(squadronTab);
            (Session.ClanName, Session.mySquadDescription) = (name, description);
            lbSquadronName.Text = name;
            // The selection may have changed since the request, so the row is updated only if it
            // is the player's own squadron. The list is not fetched again, which makes this the
            // row's only update here.
            if (selectedSquadron is { } row && row.Id == Session.ClanId)
            {
                row.squadronName.Text = name;
                (row.minRank, row.description, row.tagtxt, row.isOpen) = (minRank, description, tag, open == 1);
            }

            clanScrollList.Scroll = 0;
            gettingMessage = false;
        });
    }

    /// <summary>
    /// Leaves createTabDisplayed set, so the player can correct the entries after OK and send them
    /// again.
    /// </summary>
    private void FormRefused(string error)
    {
        Log.Error("error:" + error);
        Tell(error);
        clanScrollList.Scroll = 0;
    }
}
