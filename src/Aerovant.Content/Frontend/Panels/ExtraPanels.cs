/*
 * Builds the smaller panels, and a rating window that stands apart from them. AddTo adds only a
 * script for the rating panel, while RatingWindow makes a whole tree with a root of its own. The
 * achievements panel starts as an empty list, and its script is handed the template from which a
 * row is built. Where two controls share one place, the script is given both, so that it can show
 * the one that applies.
 */
namespace Aerovant.Content;

/// <summary>The achievements, the credits, the rating prompt and the poster for the makers' other game.</summary>
internal static class ExtraPanels
{
    public const string PromotionPicture = "promotion";

    private const float RowWidth = 846;
    private const float StarSize = 76;
    private const int Stars = 5;

    private static readonly Template AchievementRow = new("AchievementRow", BuildAchievementRow);

    public static void AddTo(Node panels)
    {
        AddAchievements(panels);
        AddCredits(panels);
        AddPromotion(panels);
        panels.AddScreen<RatingPanelScript>("RatingPanel");
    }

    public static Node RatingWindow()
    {
        var root = new Node("preRateUsCanvas");
        var window = root.AddWindow("RateUs", 660, 380);
        window.AddText("LoveThis", 0, 100, 570, TextStyle.Heading);
        var stars = window.Add<StarsManager>();
        // Flattens the pairs into one array of ten halves, the left before the right, so star n
        // owns places 2n and 2n + 1.
        stars.stars = [.. Enumerable.Range(0, Stars).SelectMany(star => AddStar(window, star, stars))];
        // The buttons for rating in the store and for sending the rating stand in the same place,
        // so they cover each other unless one is hidden. None of the three buttons gets an action
        // here; the manager is handed them instead.
        root.Add(new RateUsManager
        {
            panel = window,
            stars = stars,
            buttonClose = window.AddButton("Close", "Close", -165, -122, 230),
            buttonRateUs = window.AddButton("RateInStore", "RateInStore", 165, -122, 230, skin: Skins.Red),
            buttonWriteUs = window.AddButton("SendRating", "SendRating", 165, -122, 230, skin: Skins.Red),
        });
        return root;
    }

    private static Picture[] AddStar(Node window, int index, StarsManager stars)
    {
        // Taking 2 from the index centres a row of five, from x = -184 to 184, so that number goes
        // with Stars. A click passes the place of the star's left half: the third star, index 2,
        // passes 4.
        var button = window.AddButton($"Star{index + 1}", null, (index - 2) * 92, 10, 88, () => stars.OnClicked(2 * index), Skins.Bare, 88);
        Picture[] halves = [Half(0), Half(1)];
        button.Node.AddIcon("Outline", Icons.EmptyStar, 0, 0, StarSize, Theme.Ink);
        return halves;

        // Region cuts one side out of the star's texture. The halves are 38 wide and stand 19 to
        // either side of the button's centre, so they meet there as one star of 76.
        Picture Half(int side) => button.Node.AddGroup("Half", (side - 0.5f) * StarSize / 2).Add(new Picture
        {
            Texture = Icons.Star,
            Region = new Rect(side / 2f, 0, 0.5f, 1),
            Size = new Vector2(StarSize / 2, StarSize),
            Color = Theme.Brass,
        });
    }

    private static void AddAchievements(Node panels)
    {
        var screen = panels.AddScreen<AchievementScript>("Achievements");
        var window = screen.Node.AddWindow("Achievements", 960, 670, y: -16);
        screen.scrollList = window.AddList("List", 0, 30, RowWidth + 24, 490);
        // Stands in the same place as the list, for a message instead of rows.
        screen.notice = window.AddLabel("Notice", 0, 30, 700).Wrapped(200);
        screen.chatItem = AchievementRow;
        screen.backBt = window.AddBack(screen.Back);
    }

    private static Node BuildAchievementRow()
    {
        var row = Controls.NewRow("AchievementRow", RowWidth, 94);
        // Added before the controls, because the claim button is bound to its collectPressed.
        var item = row.Add<AchievementItem>();
        item.icon = row.AddPicture("Badge", null, -372, 0, 80, 80);
        item.achievementTitle = row.AddLabel("Title", -320, 24, 470, TextStyle.Heading with { Size = 28 }, Anchor.Left);
        item.achievementDesc = row.AddLabel("Description", -320, -16, 470, TextStyle.Small with { Color = Theme.Ink }, Anchor.Left).Wrapped(48);
        row.AddIcon("Coin", Icons.Coin, 180, 0, 28);
        item.coins = row.AddLabel("Coins", 198, 0, 72, anchor: Anchor.Left);
        item.claimedMark = row.AddIcon("Claimed", Icons.Tick, 345, 0, 44, Theme.Green).Node;
        item.claimBt = row.AddButton("Claim", "Claim", 345, 0, 134, item.collectPressed, Skins.Green, 50);
        return row;
    }

    private static void AddCredits(Node panels)
    {
        var screen = panels.AddScreen<AboutPanel>("AboutPanel");
        var window = screen.Node.AddWindow("About", 820, 640);
        window.AddPicture("Wings", Poster.Wings, 0, 225, 240, 80).Tinted(Theme.Navy);
        screen.text = window.AddLabel("Text", 0, -10, 720, TextStyle.Body with { Size = 26 }).Wrapped(380);
        // AddBack puts its button at 68 - 640 / 2 = -252 in this window, and this one is given the
        // same height by hand. If the window's height changes, this number must follow.
        var privacy = window.AddButton("Privacy", "PrivacyPolicy", 245, -252, 220, screen.LinkPressed, Skins.Paper, Controls.RowHeight);
        screen.privacyBt = privacy.Node;
        screen.buttons = [window.AddBack(screen.OkPressed, "Ok"), privacy];
    }

    private static void AddPromotion(Node panels)
    {
        var screen = panels.AddScreen<BrakkanAds>("Brakkan");
        var window = screen.Node.AddSheet("Window", 0, 0, 760, 560).Node;
        // Has no texture yet; GUIBackground is given the picture together with the path of the
        // resource meant for it.
        var poster = window.AddPhoto("Poster", null, 0, 90, 660, 280);
        poster.Node.Add(new GUIBackground { picture = poster, resourcePath = PromotionPicture });
        poster.Node.AddLabel("Name", 0, 30, 600, TextStyle.Title with { Size = 100 }).Reading("BRAKKAN");
        // Both sentences are written out here and lie on the same spot, so the script gets each
        // one's node to switch on its own.
        screen.english = window.AddLabel("English", 0, -110, 660).Reading("Another game from the makers of Aerovant.").Node;
        screen.spanish = window.AddLabel("Spanish", 0, -110, 660).Reading("Otro juego de los creadores de Aerovant.").Node;
        var (back, visit) = window.AddFooter(screen.HideMe, "VisitPage", screen.Download);
        screen.downloadBt = visit.Node;
        screen.buttons = [back, visit];
    }
}
