namespace Aerovant.Game;

/// <summary>The home screen of a pilot who is logged in: his card, the lobby chat, and the way to the server list.</summary>
public sealed partial class ProfileEnter() : ChatScreen(reversedNavigation: true)
{
    private const int RankUnknown = -1;

    /// <summary>How long after a round the card is read again until it shows what the host last gave the pilot.</summary>
    private const float SavingsReadAgainSeconds = 1;

    private const int MostSavingsReads = 10;

    public Label lbName = null!;
    public Label lbRankName = null!;
    public Label lbSquadronName = null!;
    public Label lbDonated = null!;
    public Label lbSavings = null!;
    public Label lbRanking2 = null!;
    public Label lbSquadronRanking2 = null!;
    public Label lbKills2 = null!;
    public Label lbHangars2 = null!;
    public Label lbDeaths2 = null!;
    public Label lbWon2 = null!;
    public Picture insignia = null!;
    public Node pendingRequests = null!;
    public Button forumBt = null!;
    public Button discordBt = null!;
    public Button pilotsBt = null!;
    public Button squadronBt = null!;

    private bool discordPressed;
    private int savingsReads;

    /// <summary>The rank whose promotion this showing of the screen has told the pilot of, before his chat brings the notice.</summary>
    private int? toldRank;

    public void Back() => Open("Menu");

    public void Play() => Open("ServersScreen");

    public void PilotsPressed() => Open("ProfileSearch");

    public void SquadronBt() => Open("SquadronEntry");

    public void GoToDiscord()
    {
        if (discordPressed)
            return;

        discordPressed = true;
        NetworkAdapter.Instance.GetDiscordUrl(reply =>
        {
            discordPressed = false;
            if (string.IsNullOrEmpty(reply.name))
                Alert(MenuText.Of("NoCommunityLink"));
            else
                MyInputManager.OpenURL(reply.name);
        }, error =>
        {
            discordPressed = false;
            Log.Error("error was:" + error);
        });
    }

    protected override void OnBack() => Back();

    protected override void OnEnable()
    {
        toldRank = null;
        base.OnEnable();
        pendingRequests.SetActive(false);
        forumBt.Node.SetActive(SmartFoxManager.allowForum && GameLinks.Forum != "");
        discordBt.Node.SetActive(SmartFoxManager.allowForum);
        pilotsBt.Node.SetActive(profileSearch is not null);
        squadronBt.Node.SetActive(squadronSearch is not null);
        lbName.Text = Session.gamePlayer;

        ShowEditor(false);
        LoadServers();
        Focus.MoveTo(0);
    }

    // What the round left him is awaited on this visit only: on the next, the service's figure holds whatever it is.
    protected override void OnDisable()
    {
        base.OnDisable();
        SmartFoxManager.SavingsLeftInRound = null;
    }

    protected override void OnRankKnown() => DisplayLevelUp();

    // The notice of it that his chat publishes comes back to him: on this showing it would tell him twice, on the next it
    // is how he reads it, as the others do.
    protected override bool HasToldOwnPromotion(string rankId) => rankId == $"{toldRank}";

    protected override void OnSquadronChanged() => ShowCard();

    private static string Place(int place) => place < 1 ? "-" : $"{place}";

    private void LoadServers()
    {
        if (Session.userId == 0)
            return;

        ShowCard();
        if (Session.ClanId != SmartFoxManager.NoSquadron)
            Services.unlockAchievement(Achievements.JOINSQUADRON, "Joined Squadron");

        savingsReads = 0;
        ReadCard();
    }

    private void ReadCard() => NetworkAdapter.Instance.GetPilotInfo(Session.userId, reply =>
    {
        if (!isDisabled)
            UnityThreadHelper.Dispatcher.Dispatch(() => Refresh(reply));
    }, _ => Log.Error("Error getting pilot info"));

    private void Refresh(PilotInfoRequest reply)
    {
        if (reply.up)
        {
            DemandUpdate(reply.purchasesite);
        }
        else if (!isDisabled && reply.pilot is { banned: not 1 } pilot)
        {
            Store(pilot);
            ShowCard();
            (lbRanking2.Text, lbSquadronRanking2.Text) = (Place(pilot.rank), Place(pilot.squadronrank));
            SmartFoxManager.pendingFriendRequest = reply.pendingFriends;
            pendingRequests.SetActive(reply.pendingFriends > 0);
            AwaitTheRoundsReport(pilot.savings);
        }
    }

    // Back from a round, the service may not yet have heard from its host what he earned there: the card is read again
    // for a few seconds until it has, and always shows the service's own figure.
    private void AwaitTheRoundsReport(int kept)
    {
        if (SmartFoxManager.SavingsLeftInRound is not { } shown)
            return;

        if (kept >= shown || ++savingsReads >= MostSavingsReads)
            SmartFoxManager.SavingsLeftInRound = null;
        else
            CallLater(ReadCard, SavingsReadAgainSeconds);
    }

    private void Store(pilotinfo pilot)
    {
        (Session.gamePlayer, Session.rankName, Session.rankId) = (pilot.username, pilot.rankname, pilot.rankid);
        DisplayLevelUp();
        (Session.kills, Session.hangars, Session.deaths, Session.wins) = (pilot.kills, pilot.hangars, pilot.deads, pilot.wins);
        (Session.ClanId, Session.savings, Session.donated) = (pilot.clanid, pilot.savings, pilot.vaultprovided);
        (Session.CurrentPoints, Session.RequiredPoints) = (pilot.points, pilot.requiredpoints);
        if (pilot.clanid != SmartFoxManager.NoSquadron)
            Session.ClanName = pilot.clanname;
        Session.myClanRankId = pilot.clanrankid;
    }

    private void ShowCard()
    {
        lbName.Text = Session.gamePlayer;
        lbRankName.Text = $"{Session.rankName} ({Session.rankId})";
        insignia.Texture = Ranks.getRankTexture(Session.rankId);
        lbSavings.Text = MenuText.Of("PilotSavings", ("{MONEY}", MenuText.Money(Session.savings)));
        lbDonated.Text = MenuText.Of("PilotDonated", ("{MONEY}", MenuText.Money(Session.donated)));
        lbKills2.Text = MenuText.Number(Session.kills);
        lbHangars2.Text = MenuText.Number(Session.hangars);
        lbDeaths2.Text = MenuText.Number(Session.deaths);
        lbWon2.Text = MenuText.Number(Session.wins);
        lbSquadronName.Text = Session.ClanId == SmartFoxManager.NoSquadron ? "" : Session.ClanName ?? "";
    }

    private void DisplayLevelUp()
    {
        if (Session.previousRankId != RankUnknown && Session.previousRankId != Session.rankId)
        {
            AddSystemLine(scrollList, ChatItem.chatLevelColor + MenuText.LevelUp(Session.gamePlayer, Session.rankId));
            toldRank = Session.rankId;
            MyChatClient.Instance.LevelUp(Session.rankId);
        }

        Session.previousRankId = Session.rankId;
    }

    private void Alert(string text)
    {
        if (!isDisabled)
            DisplayAlert(text);
    }
}
