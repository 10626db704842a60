/*
 * Shows one chat message and, where it is a request, lets the player answer it. SetItem stores the
 * sender and message, words the line by its type, then sets the caption's width and offers accept
 * and reject where they apply. A press goes through Answer, which hides the buttons and passes the
 * choice to the service call for that type. The reply ends in ShowOutcome, which replaces the
 * text, or in OfferAgain, which brings the buttons back.
 */
using System.Globalization;

namespace Aerovant.Game;

/// <summary>
/// One line of a lobby chat list. It words its message by type, and answers the requests that are addressed to the player.
/// </summary>
public sealed class ChatItem : Component
{
    public const float FullWidth = 490;

    public static readonly string userColor = SmartFoxManager.colorToString(new Color(0.31f, 0.502f, 1, 1));
    public static readonly string msgColor = SmartFoxManager.colorToString(Color.White);
    public static readonly string statusColor = msgColor;
    public static readonly string chatLevelColor = SmartFoxManager.colorToString(new Color(1, 0.7764706f, 0, 1));

    /// <summary>
    /// Against the full width of 490, this leaves 90 for one button, and the next leaves 190 for
    /// two.
    /// </summary>
    private const float WidthBesideOneButton = 400;
    private const float WidthBesideTwoButtons = 300;
    private const int OwnerRank = 5;

    public Button acceptBt = null!;
    public Button rejectBt = null!;
    public Button ignoreBt = null!;
    public Button inviteBt = null!;
    public Button msg = null!;

    /// <summary>
    /// True from a press until its reply, so that a second press sends nothing; ShowOutcome and
    /// OfferAgain clear it.
    /// </summary>
    private bool gettingMessage;

    public string username { get; private set; } = "";

    public int userid { get; private set; }

    /// <summary>
    /// Holds the whole trimmed message whatever the type; this class parses a number from it for
    /// join requests.
    /// </summary>
    public string requestid { get; private set; } = "";

    public int clanid { get; private set; } = SmartFoxManager.NoSquadron;

    public string clanname { get; private set; } = "";

    public MsgType msgtype { get; private set; }

    private static NetworkAdapter Service => NetworkAdapter.Instance;

    /// <summary>
    /// Anything outside 2 to 5 reads as Lieutenant, including the -1 that NumberAt gives for a
    /// missing rank.
    /// </summary>
    public static string getRankName(int squadronRank) => squadronRank switch
    {
        2 => "Wing Commander",
        3 => "Group Captain",
        4 => "Air Marshal",
        OwnerRank => "Marshal of the Royal Air Force",
        _ => "Lieutenant",
    };

    /// <summary>
    /// Here sec is the message's age: 90 stamps the line a minute and a half before now.
    /// </summary>
    public void SetItem(string name, int user, string message, MsgType msgtype, int sec, int clanid = SmartFoxManager.NoSquadron) =>
        SetItem(name, user, message, msgtype, Clock.UtcNow.AddSeconds(-sec), clanid);

    /// <summary>As above, stamped with the moment it was sent, to the second and beyond, however late it is shown.</summary>
    public void SetItem(string name, int user, string message, MsgType msgtype, DateTime sentAtUtc, int clanid)
    {
        (username, userid, this.clanid, this.msgtype, requestid) = (name, user, clanid, msgtype, message.Trim());
        (msg.Data, acceptBt.Data) = (acceptBt, this);
        // An invitation names its squadron in the text, which overrides the argument: "12,Red,
        // White" gives clanid 12 and clanname "Red, White". This must come before Wording, which
        // reads clanname.
        if (msgtype is MsgType.SQUADINVITATION or MsgType.SQUADPRIVINVITATION)
            (this.clanid, clanname) = (NumberAt(message, 0), TextFrom(message, 1));

        var colour = msgtype switch { MsgType.CHATMSG => userColor, MsgType.LEVELUP => chatLevelColor, _ => statusColor };

        // A line break would let a pilot write what looks like someone else's line.
        if (Wording(message.ReplaceLineEndings(" ")) is { } wording)
            msg.Text = colour + MenuText.TimeStampAt(sentAtUtc) + wording;

        // An open invitation only makes room for a button here; the types below also get their
        // accept and reject buttons set up.
        if (msgtype is MsgType.SQUADINVITATION)
            msg.Caption!.MaxWidth = WidthBesideOneButton;
        else if (msgtype is MsgType.JOINREQUEST or MsgType.SQUADPRIVINVITATION or MsgType.FRIENDREQUEST)
            OfferAnswers();
    }

    public void acceptPressed() => Answer(accepted: true);

    public void rejectPressed() => Answer(accepted: false);

    /// <summary>
    /// Gives -1 where the field is missing or not a whole number: in "7,3,2,Ann" field 1 is 3,
    /// field 3 is -1.
    /// </summary>
    private static int NumberAt(string message, int field) =>
        int.TryParse(message.Split(',').ElementAtOrDefault(field), CultureInfo.InvariantCulture, out var number) ? number : -1;

    /// <summary>The last field is a name, which may hold commas itself.</summary>
    private static string TextFrom(string message, int field) => message.Split(',', field + 1).ElementAtOrDefault(field) ?? "";

    /// <summary>
    /// Relies on the type, names and ids that SetItem has already stored. When a joining message
    /// carries the sender's own id, no one else let him in and the shorter wording serves. An
    /// unlisted type gives null, and the caption then keeps its text.
    /// </summary>
    private string? Wording(string message) => msgtype switch
    {
        MsgType.CHATMSG => $"{username}>{msgColor}{message}",
        MsgType.JOINREQUEST => username + MenuText.Of("RequestSquadJoin"),
        MsgType.JOINEDSQUAD when NumberAt(message, 0) == userid => username + MenuText.Of("NowSquadMember"),
        MsgType.JOINEDSQUAD => MenuText.Of("NowSquadMemberBy", ("%USERBY%", TextFrom(message, 1)), ("%USER%", username)),
        MsgType.KICKEDFROMSQUAD => MenuText.Of("KickFromSquadBy", ("%USERBY%", username), ("%USER%", TextFrom(message, 1))),
        MsgType.SERVERMSG or MsgType.SERVERPRIV => message,
        MsgType.SQUADINVITATION => MenuText.Of("GeneralSquadInvitation", ("%SQUAD%", clanname)),
        MsgType.SQUADPRIVINVITATION => MenuText.Of("SquadPrivInvitation", ("%NAME%", username), ("%SQUAD%", clanname)),
        MsgType.FRIENDREQUEST => username + MenuText.Of("FriendshipRequestFrom"),
        MsgType.SQUADRANKCHANGE => RankChange(NumberAt(message, 1), NumberAt(message, 2), TextFrom(message, 3)),
        MsgType.LEVELUP => MenuText.LevelUp(username, NumberAt(message, 0)),
        _ => null,
    };

    /// <summary>
    /// The owner's rank is tested first, so reaching 5 reads as a change of owner, not a promotion.
    /// Going from 2 to 3 is worded as promoted, with " (3) Group Captain" for the rank.
    /// </summary>
    private string RankChange(int rank, int oldRank, string member) => rank == OwnerRank
        ? MenuText.Of("SquadOwnerChange", ("%TOUSER%", member))
        : MenuText.Of(
            oldRank >= rank ? "SquadRankDemoted" : "SquadRankPromoted",
            ("%USER%", username), ("%TOUSER%", member), ("%RANK%", $" ({rank}) {getRankName(rank)}"));

    private void OfferAnswers()
    {
        msg.Caption!.MaxWidth = WidthBesideTwoButtons;
        acceptBt.Text = MenuText.Of(msgtype == MsgType.SQUADPRIVINVITATION ? "JoinBt" : "AcceptBt");
        rejectBt.Text = MenuText.Of("RejectBt");
        // A join request can't be answered without its id: an empty or unreadable one parses to -1
        // and the buttons stay hidden.
        ShowAnswers(msgtype != MsgType.JOINREQUEST || NumberAt(requestid, 0) >= 0);
    }

    private void ShowAnswers(bool shown)
    {
        acceptBt.Node.SetActive(shown);
        rejectBt.Node.SetActive(shown);
    }

    private void Answer(bool accepted)
    {
        // Types that take no answer give null, and a press on them does nothing.
        Action<bool>? send = msgtype switch
        {
            MsgType.FRIENDREQUEST => AnswerFriend,
            MsgType.SQUADPRIVINVITATION => AnswerInvitation,
            MsgType.JOINREQUEST => AnswerApplicant,
            _ => null,
        };
        if (gettingMessage || send is null)
            return;

        // Both steps come before the call, because a reply clears the flag; set afterwards, it
        // could outlast a reply that came at once and block the line.
        ShowAnswers(false);
        gettingMessage = true;
        send(accepted);
    }

    private void AnswerFriend(bool accepted)
    {
        void Answered(FriendListRequest _) =>
            ShowOutcome(MenuText.Of(accepted ? "YouAreFriendsWith" : "FriendShipDenied", ("%USERNAME%", username)));
        // The assignment also yields the error, so the line shows it while OfferAgain logs it and
        // returns the buttons.
        void Failed(string error) => OfferAgain(msg.Text = error);

        if (accepted)
            Service.AcceptFriend([$"{userid}"], [username], Answered, Failed);
        else
            Service.RejectFriend([$"{userid}"], [username], Answered, Failed);
    }

    private void AnswerInvitation(bool accepted)
    {
        // Unlike the other two answers, a failure here closes the request: the error replaces the
        // line and the buttons stay hidden.
        void Failed(string error)
        {
            Log.Error("error:" + error);
            ShowOutcome(error);
        }

        if (accepted)
            Service.JoinInvitedSquadron(clanid, _ =>
            {
                ShowOutcome(MenuText.Of("YourRequestToJoin", ("%SQUAD%", clanname)));
                SquadronMembership.Refresh();
            }, Failed);
        else
            Service.RejectInvitedSquadron(clanid, _ => ShowOutcome(MenuText.Of("RequestJoinRejected")), Failed);
    }

    private void AnswerApplicant(bool accepted) =>
        Service.AcceptRejectJoinSquadron(userid, accepted ? "joinaccepted" : "joinrejected", clanid, NumberAt(requestid, 0), _ =>
        {
            // Runs once the service has taken the answer, so a failed one announces nothing in the
            // chat and the buttons come back instead.
            MyChatClient.Instance.JoinRejectFromSquadron(clanid, userColor, username, accepted);
            ShowOutcome(
                userColor + MenuText.TimeStamp() + username + MenuText.Of(
                    accepted ? "RequestJoinAccepted" : "RequestJoinRejected"));
        }, OfferAgain);

    private void ShowOutcome(string text)
    {
        // Answer has already hidden the buttons, so the text may use their room.
        msg.Caption!.MaxWidth = FullWidth;
        msg.Text = text;
        gettingMessage = false;
    }

    private void OfferAgain(string error)
    {
        Log.Error("error:" + error);
        gettingMessage = false;
        // The reply may come after the line was removed from the list, when there are no buttons
        // left to show.
        if (this.Exists())
            ShowAnswers(true);
    }
}
