/*
 * Lays out the battle's chat corner and gives the widgets to a ChatWindow, which holds them for
 * use at run time. AddTo places the message lines, switch button and input field, then AddVoice
 * adds the voice client, microphone button and speaking labels to the same panel and window.
 * BuildSpeaker is separate: it makes the node for one remote voice, under the name by which
 * AddVoice fetches its template.
 */
namespace Aerovant.Content;

/// <summary>The room's chat in the lower left of the battle: the lines, the field under them, and a button that hides them.</summary>
internal static class RoomChatPanel
{
    private const float Margin = 16;
    private const float FieldWidth = 330;
    private const float FieldHeight = 40;
    private const float LinesWidth = 470;
    private const float Bottom = 16;

    public static void AddTo(Node hud, SetScreen screen)
    {
        const float Middle = Bottom + FieldHeight / 2;
        var panel = hud.AddCorner("chat", -1, -1);
        // The window exists before its widgets because the buttons bind to its ChatSwitch and
        // PushToTalk methods.
        var window = panel.Add(new ChatWindow { setScreen = screen, globalChat = screen.globalChatBt });

        window.backing = panel.AddSlice("backing", Faces.Rounded, 0, 0, 0, 0).Tinted(Color.Hex(0x101C2A).WithAlpha(0.7f));
        window.messageDisplay = panel
            .AddLabel("messageDisplay", Margin + 8, Bottom + FieldHeight + 12, LinesWidth, TextStyle.Light, Anchor.BottomLeft)
            .Wrapped();

        // Light letters ringed in dark read over sky, sea, snow and sand alike.
        (window.messageDisplay.Shadow, window.messageDisplay.ShadowSurrounds) = (Color.Hex(0x0B0F16, 0.9f), true);
        window.btChat = panel.AddIconButton(
            "btChat", Icons.Chat, Margin + FieldHeight / 2, Middle, FieldHeight, window.ChatSwitch, Skins.Glass).Node;
        window.btChatAlert = window.btChat.AddLabel("btChatAlert", 16, 16, 20, TextStyle.Gilt);
        string hint = Device.HasTouchScreen ? "LobbyChatHint" : "PushToChat";
        // The field is placed by its centre: a left edge of 16 + 40 + 8 = 64, plus half of 330,
        // gives 229. AddVoice works out the same left edge as FieldLeft, so change both together.
        window.txtField = panel.AddField("chatField", Margin + FieldHeight + 8 + FieldWidth / 2, Middle, FieldWidth, hint, FieldHeight);
        window.txtField.MaxLength = ChatWindow.LongestLine;
        AddVoice(panel, window);
    }

    /// <summary>One remote player's voice: his speaker, and what tells the chat that he talks.</summary>
    public static Node BuildSpeaker()
    {
        var node = new Node("VoiceGameObject");
        // The inner Add runs first, so the StreamSource is on the node before the VoiceSpeaker
        // that refers to it.
        node.Add(new VoiceSpeaker { stream = node.Add(new StreamSource()) });
        node.Add<VoiceGameObject>();
        return node;
    }

    /// <summary>The voice client, the push-to-talk button beside the field, its countdown, and the names of those talking.</summary>
    private static void AddVoice(Node panel, ChatWindow window)
    {
        // The field runs from 64 to 394; a gap of 8 and half a button put the microphone's centre
        // at 422.
        const float Middle = Bottom + FieldHeight / 2, FieldLeft = Margin + FieldHeight + 8, MicX = FieldLeft + FieldWidth + 8 + FieldHeight / 2;
        var voice = panel.AddChild("voice");
        var connection = voice.Add<VoiceConnection>();
        voice.Add<VoiceRecorder>();
        voice.Add(new ConnectAndJoinRandom { voiceConnection = connection });
        window.pushTalk = voice.Add(new PushToTalkScript { speakerTemplate = Assets.Require<Template>("VoiceGameObject") });

        window.mic = panel.AddIconButton("mic", Icons.Microphone, MicX, Middle, FieldHeight, window.PushToTalk, Skins.Glass);
        // Shares the field's space, inset by 12 at either end: from 76, 306 wide.
        window.imTalkingText = panel.AddLabel("imTalkingText", FieldLeft + 12, Middle, FieldWidth - 24, TextStyle.Light, Anchor.Left);
        (window.imTalkingText.Shadow, window.imTalkingText.ShadowSurrounds) = (Color.Hex(0x0B0F16, 0.9f), true);

        window.otherSpeaking = panel.AddGroup("otherSpeaking", MicX + FieldHeight / 2 + 12, Bottom);
        // Centred on 110, it spans 0 to 220, where the 180 wide label starting at 40 also ends.
        var backing = window.otherSpeaking.AddSlice("backing", Faces.Rounded, 110, 0, 220, 0)
            .Tinted(Color.Hex(0x101C2A).WithAlpha(0.85f));
        window.otherSpeaking.AddIcon("speaker", Icons.Speaker, 20, FieldHeight / 2, 24, Theme.Cream);
        window.otherSpeakingText = window.otherSpeaking.AddLabel("otherSpeakingText", 40, 8, 180, TextStyle.Light, Anchor.BottomLeft);
        (window.otherSpeakingText.Shadow, window.otherSpeakingText.ShadowSurrounds) = (Color.Hex(0x0B0F16, 0.9f), true);
        window.otherSpeakingBacking = backing;
    }
}
