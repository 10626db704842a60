namespace Aerovant.Game;

/// <summary>The chat panel of a battle. This file: its layout, and keeping the newest lines on show.</summary>
public sealed partial class ChatWindow : Component
{
    private const int LinesKept = 10;
    private const float LineLifeSeconds = 32;
    private const float HideAfterSeconds = 27;

    private static readonly Vector2 BackingMargin = new(16, 8);

    private static ChatWindow? messageManager;

    public Label messageDisplay = null!;
    public Picture backing = null!;
    public TextField txtField = null!;
    public Node btChat = null!;
    public Label btChatAlert = null!;
    public Node globalChat = null!;
    public SetScreen setScreen = null!;

    private readonly List<ChatMessage> messages = [];
    private bool displayChat = true;

    /// <summary>Found even while it is switched off, as it is outside a match; null outside a battle.</summary>
    public static ChatWindow? Instance =>
        messageManager.Exists() ? messageManager : messageManager = Scenes.FindComponent<ChatWindow>(includeInactive: true);

    public void ChatSwitch()
    {
        ShowLines(displayChat = !displayChat);
        if (displayChat)
            btChatAlert.Text = "";
    }

    /// <summary>Makes way for on-screen controls at the left.</summary>
    public void MoveChatToRight()
    {
        // The lines rise above the weapons' buttons, which have that corner.
        const float RightEdge = 475.6f, AboveButtons = -196;
        messageDisplay.Anchor = Anchor.BottomRight;
        messageDisplay.Node.Position = messageDisplay.Node.Position with { X = RightEdge, Y = AboveButtons };
        ShowLines(messageDisplay.Visible);
    }

    protected override void OnCreate()
    {
        messageDisplay.TextSize = SmartFoxManager.Instance.GetChatCharSize(0);
        messageDisplay.Text = btChatAlert.Text = "";
        backing.Visible = false;
        HideVoice();
        if (!MyInputManager.isTV && !MyInputManager.isOculus && SmartFoxManager.chatEnabled)
            return;
        globalChat.SetActive(false);
        btChat.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected)
            Node.SetActive(false);
    }

    protected override void OnDisable()
    {
        EndTalking();
        messages.Clear();
        MyInputManager.isNotChatting = true;
    }

    // The battle's whole tree hangs on this window; a reference kept past it would keep that battle alive.
    protected override void OnDestroy()
    {
        if (messageManager == this)
            messageManager = null;
    }

    private void Post(string line, string? forReports = null)
    {
        if (!IsRunning)
            return;
        messages.Add(new ChatMessage { message = line + "\n" });
        MyGameManager.Instance().AddChatMessage(line, forReports ?? line);
        UpdateChatWindow();
    }

    private void UpdateChatWindow()
    {
        messages.RemoveRange(0, Math.Max(0, messages.Count - LinesKept));
        messages.RemoveAll(line => Clock.RealTime - line.time > LineLifeSeconds);
        messageDisplay.Text = string.Concat(messages.Select(line => line.message)).TrimEnd('\n');
        ShowLines(displayChat);
        if (!displayChat)
            btChatAlert.Text = "!";

        CancelCalls(HideLines);
        CallLater(HideLines, HideAfterSeconds);
    }

    private void HideLines() => ShowLines(false);

    private void ShowLines(bool shown)
    {
        messageDisplay.Visible = shown;

        backing.Visible = shown && messageDisplay.Text != "";
        backing.Size = messageDisplay.LocalRect.Size + BackingMargin;
        backing.Node.Position = messageDisplay.Node.TransformPoint(new Vector3(messageDisplay.LocalRect.Center, 0));
    }

    private sealed class ChatMessage
    {
        public required string message;
        public double time = Clock.RealTime;

        /// <summary>The text of a notice that counts its repeats.</summary>
        public string? notice;
        public int repeats = 1;
    }
}
