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
        window.txtField = panel.AddField("chatField", Margin + FieldHeight + 8 + FieldWidth / 2, Middle, FieldWidth, hint, FieldHeight);
        window.txtField.MaxLength = ChatWindow.LongestLine;
    }
}
