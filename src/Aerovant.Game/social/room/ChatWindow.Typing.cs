namespace Aerovant.Game;

// The text field: Enter takes the keyboard for it, and a committed line becomes a command or a message.
public sealed partial class ChatWindow
{
    /// <summary>Short enough that a line and a few translations of it fit into one remote call.</summary>
    public const int LongestLine = 100;

    private const string SpeakingNotice = "* Speaking *";

    private bool keyboard;
    private bool isFlying;

    /// <summary>Gestures of the person on foot, by the command that asks for them.</summary>
    public static event Action<string>? OnCommand;

    public void EnableKeyboard(bool y)
    {
        keyboard = y && SmartFoxManager.chatEnabled && !MyInputManager.isOculus;
        txtField.Node.SetActive(keyboard);
        txtField.Committed += MyCommitDelegate;
        txtField.FocusChanged += MyFocusDelegate;
    }

    /// <summary>
    /// The field starts empty each time it takes the keyboard, and a line let go of unsent goes with it, so that its hint
    /// shows again and nothing typed by mistake waits in it unseen.
    /// </summary>
    public void MyFocusDelegate(TextField field)
    {
        MyInputManager.isNotChatting = Gui.Focus != field;
        field.Text = "";
    }

    public void MyCommitDelegate(TextField field)
    {
        string text = field.Text.Trim();
        if (!SmartFoxManager.chatEnabled || !MySpawner.IsPlayer || text == SpeakingNotice)
            return;

        if (text.StartsWith('/'))
            Obey(text);
        else if (text != "" && SmartFoxManager.IsMultiplayerAndConnected)
            Say(text, toEveryone: setScreen.IsGlobalChat());

        field.Text = "";
        Gui.Focus = null;
        MyInputManager.isNotChatting = true;
    }

    protected override void OnUpdate()
    {
        // The Enter that closes a menu must not open the chat as well.
        bool wasFlying = isFlying;
        isFlying = setScreen.allowButtonPresses && !Gui.ShowsModal && !Gui.IsTyping;
        if (keyboard && wasFlying && isFlying && Input.WasPressed(Key.Enter))
            Gui.Focus = txtField;
        UpdateVoice();
    }

    private static void Obey(string command)
    {
        switch (command.ToLowerInvariant())
        {
            case "/zeplog" when command == "/zeplog":
                ZeppelinMultiplayerMove.showZepLog = true;
                break;
            case "/debug":
                Log.Info("setting debug on");
                SmartFoxManager.debug = true;
                break;
            case "/dance":
                OnCommand?.Invoke("dance");
                break;
            case "/win":
                OnCommand?.Invoke("won");
                break;
            case "/lose":
                OnCommand?.Invoke("lost");
                break;
            default:
                Log.Info($"Sending command:{command}");
                Battle.Controller?.SendCmd(command[1..]);
                break;
        }
    }

    /// <summary>Sends the line in every language that its readers use.</summary>
    private static void Say(string text, bool toEveryone)
    {
        string mine = LanguageScript.Instance.getDefaultLanguage;
        string[] others =
        [
            .. SmartFoxManager.UserList.Where(reader => toEveryone || reader.Team == SmartFoxManager.MySelf?.Team)
                .Select(reader => reader.Lang).Except([mine]),
        ];
        if (others.Length == 0)
            Send([]);
        else
            NetworkAdapter.Instance.GetLanguages(others, text, Send);

        void Send(string[] translations)
        {
            if (toEveryone)
                SmartFoxManager.SendPublicMessage([mine, .. others], [text, .. translations]);
            else
                SmartFoxManager.SendPrivateMessage([mine, .. others], [text, .. translations]);
        }
    }
}
