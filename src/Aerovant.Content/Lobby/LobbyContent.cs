namespace Aerovant.Content;

/// <summary>The home screen and the server list.</summary>
public static class LobbyContent
{
    /// <summary>The middle of the column to the left of the chat.</summary>
    internal const float ColumnX = -300;
    internal const float ColumnWidth = 404;
    internal const float SheetY = 18;
    internal const float SheetHeight = 640;
    internal const float FooterY = -336;

    /// <summary>The six figures of a pilot's career, a row each, in the order that every pilot card lists them.</summary>
    internal static (Label Ranking, Label SquadronRanking, Label Kills, Label Hangars, Label Deaths, Label Wins) AddCareerFigures(
        Func<string, int, Label> addFigure) =>
        (addFigure("CardRanking", 0), addFigure("CardSquadronRanking", 1), addFigure("CardKills", 2), addFigure("CardHangars", 3),
            addFigure("CardDeaths", 4), addFigure("CardWins", 5));

    public static void Register()
    {
        Assets.RegisterTemplate("preFacebookOffer", BuildOffer);
        RewardsScreen.Register();
        SquadronScreen.Register();
    }

    public static void AddPanels(Node panels)
    {
        HomeScreen.AddTo(panels);
        ServersScreen.AddTo(panels);
        PilotScreens.AddTo(panels);
        SquadronScreen.AddTo(panels);
        InviteScreen.AddTo(panels);
        RewardsScreen.AddTo(panels);
    }

    private static Node BuildOffer()
    {
        var offer = new Node("preFacebookOffer");
        offer.AddVeil();
        var sheet = offer.AddSheet("Offer", 0, 0, 600, 280).Node;
        sheet.AddText("InviteFriendsOffer", 0, 40, 520).Wrapped(130);
        sheet.AddButton("CloseOffer", "Close", 0, -75, 220, () => offer.Destroy());
        return offer;
    }
}
