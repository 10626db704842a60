/*
 * Shows one pilot's details over the hidden statistics table and carries out what the player
 * chooses to do about him. Display fills the card and hides the table; the way out, through Close
 * or Report, destroys the card and either shows the table again or passes it on to the report
 * popup. Muting takes effect at once through MyGameManager, while Ignore and AddFriend send a
 * request and wait for its callback. gettingMessage is set for as long as such a request runs.
 */
namespace Aerovant.Game;

/// <summary>
/// A card about one pilot of the statistics table, shown in the table's place: mute him here, ignore him for good,
/// report him, or ask him as a friend.
/// </summary>
public sealed class PilotInfoPopup : Component
{
    private const int Heard = 0;
    private const int Muted = 1;
    private const float InFrontOfTable = -36;

    public Label lbName = null!;
    public Label lbRank = null!;
    public Label lbClan = null!;
    public Picture insignia = null!;
    public Toggle checkbox = null!;
    public Button okBt = null!;
    public Node? crossHair;

    /// <summary>The controls in the order that keys and pads walk them.</summary>
    public Control[] buttons = [];

    private readonly FocusRing focus;
    private DrawStatsScript? table;

    public PilotInfoPopup() => focus = new FocusRing(() => buttons);

    public int userId { get; private set; }

    public string playerName { get; private set; } = "";

    public bool speakerOn { get; private set; } = true;

    /// <summary>
    /// True from sending a request until its callback has run; meanwhile Ignore, Report and
    /// AddFriend play their click and do nothing more.
    /// </summary>
    public bool gettingMessage { get; private set; }

    private static MyGameManager Services => MyGameManager.Instance();

    /// <summary>
    /// Must run before the buttons are used, since they work on the userId and table stored here. A
    /// pilot who is not ignored keeps the initial state of speakerOn, which is true.
    /// </summary>
    public void Display(DrawStatsScript from, string name, string clanName, int rank, int userid)
    {
        table = from;
        if (MyInputManager.isOculus)
            crossHair?.SetActive(true);
        else
            Node.LocalPosition = new Vector3(0, 0, InFrontOfTable);

        table.Display(false);
        (userId, playerName) = (userid, name);
        (lbName.Text, lbClan.Text, lbRank.Text) = (name, clanName, $"{Ranks.getRankName(rank)}({rank})");
        insignia.Texture = Ranks.getRankTexture(rank);
        if (Services.IsIgnored(userid))
        {
            speakerOn = false;
            checkbox.StateIndex = Muted;
            UpdateIgnore();
        }

        // The focus starts on the last entry of buttons, so the order of that array decides which
        // control is selected first.
        focus.MoveTo(buttons.Length - 1);
    }

    public void EnableSpeaker()
    {
        Services.PlayClick();
        // Reads speakerOn before the flip below: a heard pilot (true) moves the checkbox to Muted,
        // 1, and then speakerOn turns false.
        checkbox.StateIndex = speakerOn ? Muted : Heard;
        speakerOn = !speakerOn;
        UpdateIgnore();
    }

    public void Ignore()
    {
        Services.PlayClick();
        if (gettingMessage)
            return;

        gettingMessage = true;
        // Both callbacks go through the dispatcher because they touch the scene, which belongs to
        // the main thread. Success mutes the pilot locally and closes the card; failure closes it
        // without changing the ignore list.
        NetworkAdapter.Instance.AddIgnore(userId, _ => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            (speakerOn, checkbox.StateIndex) = (false, Muted);
            Services.AddIgnore(userId);
            gettingMessage = false;
            Close();
        }), _ => UnityThreadHelper.Dispatcher.Dispatch(() =>
        {
            gettingMessage = false;
            Close();
        }));
    }

    public void Report()
    {
        Services.PlayClick();
        if (gettingMessage)
            return;

        // In a headset the table simply returns. Elsewhere the report popup is created under this
        // card's parent, so that must exist, and it receives the table in the card's stead.
        Node.SetActive(false);
        if (MyInputManager.isOculus)
        {
            table?.Display(true);
        }
        else
        {
            var report = Assets.Require<Template>("preReportPopup").Instantiate(Node.Parent!).Require<ReportPopup>();
            report.Node.SetActive(true);
            report.table = table;
            report.Display(userId);
        }

        Node.Destroy();
    }

    public void AddFriend()
    {
        Services.PlayClick();
        // The player's own id is turned away here, so no friend request goes out to oneself.
        if (gettingMessage || userId == SmartFoxManager.Instance.userId)
            return;

        gettingMessage = true;
        // Unlike Ignore, either outcome only clears the flag and leaves the card open.
        NetworkAdapter.Instance.AddFriend(
            userId,
            _ => UnityThreadHelper.Dispatcher.Dispatch(() => gettingMessage = false),
            _ => UnityThreadHelper.Dispatcher.Dispatch(() => gettingMessage = false));
    }

    public void OkPressed()
    {
        Services.PlayClick();
        Close();
    }

    protected override void OnUpdate()
    {
        if (MyInputManager.IsBackPressed())
            OkPressed();
        else
            focus.Poll();
    }

    private void UpdateIgnore()
    {
        Log.Info($"Ignoring:{playerName} {!speakerOn}");
        if (speakerOn)
            Services.RemoveIgnore(userId);
        else
            Services.AddIgnore(userId);
    }

    private void Close()
    {
        Node.SetActive(false);
        table?.Display(true);
        Node.Destroy();
    }
}
