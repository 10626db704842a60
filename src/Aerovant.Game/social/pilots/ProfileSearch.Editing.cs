/*
 * Lets a squadron's higher ranks change a member's rank or kick him, from a panel laid over the
 * profile. Edit opens the panel for the selected pilot, ChooseRank notes a choice, and SaveRank
 * sends it through SendRank. Handing over ownership and kicking each ask on a panel of their own
 * first. Replies update the selection that the profile part also uses, and then close the panel.
 */
namespace Aerovant.Game;

// Ranking a member of the player's squadron, handing the squadron over, and kicking.
public sealed partial class ProfileSearch
{
    private const int Member = 1;
    private const int Recruiter = 3;
    private const int Officer = 4;
    private const int Owner = 5;
    /// <summary>
    /// These two are toggle states: 0 shows a right as ticked, 1 as not.
    /// </summary>
    private const int Granted = 0;
    private const int Withheld = 1;

    public Node editPanel = null!;
    public Label lbName2 = null!;
    public Label lbRankName2 = null!;
    public Label lbRankSquadron = null!;

    /// <summary>The button at index i sets the squadron rank i + 1.</summary>
    public Button[] rankButtons = [];
    public Toggle cbAcceptReject = null!;
    public Toggle cbExpelMember = null!;
    public Toggle cbModifySquadron = null!;
    public Button kickButton = null!;
    public Node buttonsPanel = null!;
    public Node kickPanel = null!;
    public Node switchOwnerPanel = null!;

    /// <summary>
    /// The rank picked in the panel, which may not be saved yet; selectedRankId is the one the
    /// pilot holds.
    /// </summary>
    public int selectedRank { get; private set; } = Member;

    public void rankAspirant() => ChooseRank(1);

    public void rankWingCommander() => ChooseRank(2);

    public void rankGroupCaptain() => ChooseRank(3);

    public void rankAirMarshal() => ChooseRank(4);

    public void rankMoraf() => ChooseRank(Owner);

    public void Edit()
    {
        Services.PlayClick();
        Log.Error("edit pressed:" + selectedUserId);
        if (selectedUserId is null)
            return;

        Log.Error("activating:" + selectedUserId);
        selectedRank = selectedRankId;
        // Turns on everything below the panel, so the kick button, the confirmation panels and the
        // rank buttons must be set after it.
        editPanel.SetActiveWithDescendants(true);
        profileInfoTab.SetActive(false);
        kickButton.Node.SetActive(canKick(selectedUserId, selectedClanId, selectedRankId));
        kickPanel.SetActive(false);
        switchOwnerPanel.SetActive(false);

        // An Air Marshal ranks those below him up to Group Captain, the owner anyone; nobody ranks the owner.
        var highest = selectedRankId == Owner ? 0 : Session.myClanRankId switch { Owner => Owner, Officer => Recruiter, _ => 0 };
        // With a highest rank of 3 the buttons 0 to 2 show; with 0 none do.
        for (var i = 0; i < rankButtons.Length; i++)
            rankButtons[i].Node.SetActive(i + 1 <= highest);

        lbName2.Text = lbName.Text;
        lbRankName2.Text = ChatItem.getRankName(selectedRankId);
        // A rank outside 2 to 5, such as 0, starts the panel at Member.
        ChooseRank(selectedRankId is >= 2 and <= Owner ? selectedRankId : Member);
    }

    /// <summary>
    /// Ranks below Owner are sent at once. Owner only opens the confirmation, and
    /// SwitchSquadronOwner sends it.
    /// </summary>
    public void SaveRank()
    {
        if (selectedUserId is null)
            return;

        Log.Info($"saving rank squadron pilot id:[{selectedUserId}]");
        if (selectedRank != Owner)
        {
            SendRank(selectedRank);
            return;
        }

        switchOwnerPanel.SetActiveWithDescendants(true);
        buttonsPanel.SetActive(false);
    }

    public void SwitchSquadronOwner()
    {
        if (selectedUserId is null)
            return;

        Log.Info($"saving rank squadron pilot id:[{selectedUserId}]");
        SendRank(Owner);
    }

    public void CancelSwitchOwner()
    {
        switchOwnerPanel.SetActive(false);
        buttonsPanel.SetActive(true);
    }

    public void CancelRank() => CloseEditPanel();

    public void Kick()
    {
        Services.PlayClick();
        if (selectedUserId is null)
            return;

        kickPanel.SetActiveWithDescendants(true);
        buttonsPanel.SetActive(false);
    }

    public void CancelKick()
    {
        Services.PlayClick();
        kickPanel.SetActive(false);
        buttonsPanel.SetActive(true);
    }

    public void ConfirmedKick()
    {
        Services.PlayClick();
        if (selectedUserId is not { } kicked)
            return;

        Log.Info($"kicking from squadron pilot id:[{kicked}]");
        var name = selectedPilotName ?? "";
        WhenFree(() => Service.KickFromSquadron([kicked], Session.ClanId, [name], Reply<OkRequest>(_ =>
        {
            lbSquadronName.Text = "";
            kickPanel.SetActive(false);
            CloseEditPanel();
            // Set before activateEditButton, which reads it to decide whether the kicked pilot can
            // now be invited.
            selectedClanId = SmartFoxManager.NoSquadron;
            activateEditButton(false);
        }), Reply<string>(error =>
        {
            Log.Error("error:" + error);
            // A refusal leaves the edit panel open and brings its buttons back, so the player can
            // try again or cancel.
            kickPanel.SetActive(false);
            buttonsPanel.SetActive(true);
        })));
    }

    /// <summary>
    /// Changes only what the panel shows; nothing is sent until SaveRank. Rank 3 sets the three
    /// toggles to state 1, rank 4 to state 0.
    /// </summary>
    private void ChooseRank(int rank)
    {
        selectedRank = rank;
        lbRankSquadron.Text = ChatItem.getRankName(rank);

        // The service lets an Air Marshal answer join requests, as the home screen shows them to him: not a Group Captain.
        cbAcceptReject.StateIndex = cbExpelMember.StateIndex = cbModifySquadron.StateIndex = rank >= Officer ? Granted : Withheld;
    }

    /// <summary>
    /// Callers must have checked that a pilot is selected. His id, old rank and name are copied
    /// before the request, so it does not depend on a selection that changes meanwhile.
    /// </summary>
    private void SendRank(int rank)
    {
        var (member, oldRank, name) = (int.Parse(selectedUserId!, provider: null), selectedRankId, selectedPilotName ?? "");
        WhenFree(() => Service.ChangeRankSquadron(member, rank, Session.ClanId, oldRank, name, Reply<OkRequest>(_ =>
        {
            selectedRankId = rank;
            if (rank == Owner)
            {
                // Giving the squadron away leaves the player an Officer. This must precede canEdit
                // below, which reads his rank.
                Session.myClanRankId = Officer;
                SquadronMembership.Refresh();
            }
            CloseEditPanel();
            activateEditButton(canEdit(selectedUserId, selectedClanId));
        }), Reply<string>(error => Log.Error("error:" + error))));
    }

    /// <summary>
    /// Drops an unsaved choice. SendRank stores the new rank before calling this, so a saved one
    /// survives.
    /// </summary>
    private void CloseEditPanel()
    {
        selectedRank = selectedRankId;
        editPanel.SetActive(false);
        profileInfoTab.SetActive(true);
    }
}
