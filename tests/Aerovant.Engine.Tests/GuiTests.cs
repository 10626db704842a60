/*
 * Drives widgets as a player would: input goes in through InputFeed, frames run so that the engine
 * can handle it, and the tests then look at clicks, text and state. Add puts each widget under the
 * shared root node. The test of names in the world instead paints the overlay into a draw list and
 * reads its vertices back.
 */
namespace Aerovant.Engine.Tests;

public class GuiTests : EngineTest
{
    private readonly Node root;

    /// <summary>
    /// Made in the constructor body, because a field initialiser would run before the base
    /// constructor resets the engine.
    /// </summary>
    public GuiTests() => root = Node.Create("Screen");

    [Fact]
    public void A_click_goes_to_the_foremost_control_wherever_scale_and_window_put_it()
    {
        List<string> clicks = [];
        Action front = () => clicks.Add("front");
        var near = Add(new Button(), 300, 100, z: -1);
        near.Clicked += front;
        // The same delegate is added twice, yet one click must call it once.
        near.Clicked += front;
        Add(new Button(), 300, 100).Clicked += () => clicks.Add("back");
        // At half scale both buttons lie at 150, 50 and measure 50 by 20, so the click at 300, 100
        // misses them and the next one hits the one in front.
        root.LocalScale = new Vector3(0.5f);
        Screen.Resize(1920, 1080);

        ClickAt(300, 100);
        ClickAt(150, 50);
        // With the front button inactive, the same spot reaches the one behind it.
        near.Node.SetActive(false);
        ClickAt(150, 50);

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_modal_blocks_clicks_and_taps_behind_it_and_hover_leaves_the_state_alone()
    {
        var clicks = 0;
        var button = Add(new Button(), 0, 0);
        button.Clicked += () => clicks++;
        var modal = Add(new Modal(), 0, 0, z: -5);

        ClickAt(0, 0);
        // A tap made from code has to respect the modal just as the pointer does.
        button.Tap();
        Assert.Equal(0, clicks);

        modal.Node.DestroyNow();
        ClickAt(0, 0);
        // The pointer still rests on the button after the click, but its state must be Normal.
        Assert.Equal((1, ControlState.Normal), (clicks, button.State));
    }

    [Fact]
    public void A_panel_that_forwards_as_it_opens_leaves_only_the_last_one_showing()
    {
        var manager = root.Add<PanelManager>();
        // The panels start inactive, so the Forwarder's OnEnable runs only when the manager opens
        // its panel.
        foreach (var name in new[] { "First", "Forwarder", "Last" })
            root.AddChild(new Node(name) { ActiveSelf = false }).Add<Panel>();
        root.Children[1].Add(new Forwarder(manager));

        manager.BringIn("First");
        // Opening this panel calls BringIn again before the present call has returned, and the
        // inner call must win.
        manager.BringIn("Forwarder");

        Assert.Equal("Last", manager.CurrentName);
        Assert.Equal([false, false, true], root.Children.Select(panel => panel.IsActive));
    }

    [Fact]
    public void A_toggle_changes_before_its_handler_and_never_calls_it_from_code()
    {
        List<int> seen = [];
        var toggle = Add(new Toggle(), 0, 0);
        toggle.Changed += it => seen.Add(it.StateIndex);

        // This change must not reach the handler. The click then checks the toggle again, and the
        // handler reads 0, the index of the new state.
        toggle.Checked = false;
        ClickAt(0, 0);

        Assert.Equal([0], seen);
    }

    [Fact]
    public void A_field_edits_by_whole_characters_and_counts_as_typing_until_escape_is_up()
    {
        var field = Add(new TextField { MaxLength = 5 }, 0, 0);
        ClickAt(0, 0);
        // The face takes two UTF-16 units, so a, b, the face and c fill the 5 allowed and the rest
        // is cut.
        InputFeed.Type("ab😀cdef");
        RunFrames(2);
        Assert.Equal("ab😀c", field.Text);

        // The caret moves in front of c, and Backspace then removes both units of the face
        // together.
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("abc", field.Text);

        InputFeed.Key(Key.Escape, down: true);
        RunFrames(3);
        InputFeed.Key(Key.Escape, down: false);
        RunFrames();
        // Escape has taken the focus away, but typing still counts in the frame that sees the key
        // come up and ends only with the next.
        Assert.True(Gui.IsTyping && !field.HasFocus);
        RunFrames();
        Assert.False(Gui.IsTyping);
    }

    [Fact]
    public void A_list_clips_its_rows_and_scrolls_by_the_wheel()
    {
        List<int> clicked = [];
        var list = Add(new ScrollList { Spacing = 0 }, 0, 0);
        // Two rows of 48 fit, so the other four lie outside the view.
        list.Height = 96;
        foreach (var number in Enumerable.Range(0, 6))
        {
            var row = new Node("Row");
            row.Add(new Button { Size = new(100, 48) }).Clicked += () => clicked.Add(number);
            // Each row goes in at the top, so the order from the top is 5, 4, 3, 2, 1, 0.
            list.Insert(0, row);
        }

        // Falls where the third row would be without clipping, so nothing may be clicked.
        ClickAt(0, -70);
        ClickAt(0, 20);
        // Scrolls far enough to reach the end, which leaves row 0 as the lower of the two in view.
        InputFeed.Scroll(-10);
        ClickAt(0, -20);

        Assert.Equal([5, 0], clicked);
    }

    [Fact]
    public void A_label_knows_its_lines_at_once_and_shrinks_only_when_it_may_not_wrap()
    {
        var label = new Label { Text = "one two three four five six", MaxWidth = 200, Wrap = true };
        // No frame has run, so the lines are counted when asked for. A wrapped label keeps its
        // full text size.
        Assert.True(label.LineCount > 1 && label.LineHeight == label.TextSize);

        label.Wrap = false;
        Assert.True(label.LineCount == 1 && label.TextWidth <= 200.1f && label.LineHeight < label.TextSize);
    }

    [Fact]
    public void In_a_crowd_of_names_the_nearer_lie_on_top_and_those_they_would_cover_fade_until_they_stand_clear()
    {
        Screen.Resize(800, 600);
        Node.Create("Camera").Add(new Camera { FieldOfView = 60, Far = 1000 }).Node.Tag = Camera.MainTag;
        var near = Name(Color.Red, new Vector3(0, 0, 10));
        // Set against its depth, this name is only 0.5 / 40 off the centre, almost straight behind
        // the near one. The next is 15 / 40 to the side and stands clear.
        var behind = Name(Color.Green, new Vector3(0.5f, 0.2f, 40));
        var aside = Name(Color.Blue, new Vector3(15, 0, 40));

        // Zero seconds still paint one frame, in which the covered name has not yet faded out.
        var crowd = PaintedInks(seconds: 0);
        Assert.Equal([Color.Blue, Color.Green, Color.Red], Shown(crowd));
        Assert.True(crowd[Color.Red].Last > crowd[Color.Green].Last, "The nearer name was painted under the farther.");
        Assert.Equal([Color.Blue, Color.Red], Shown(PaintedInks(seconds: 1)));

        // 6 to the left at a depth of 10 is far enough to uncover the green name.
        near.Node.Position = new Vector3(-6, 0, 10);
        // A tenth of a second catches the green name partway through its return.
        Assert.InRange(PaintedInks(seconds: 0.1f)[Color.Green].Alpha, 0.1f, 0.9f);
        Assert.Equal([Color.Blue, Color.Green, Color.Red], Shown(PaintedInks(seconds: 1)));

        // Lists the visible inks in a fixed order whatever order they were painted in, so painting
        // order is checked through Last.
        static Color[] Shown(Dictionary<Color, (int Last, float Alpha)> inks) =>
            [.. new[] { Color.Blue, Color.Green, Color.Red }.Where(ink => inks.TryGetValue(ink, out var seen) && seen.Alpha > 0)];

        // Each name is as large on the screen as the others, as the game keeps its names.
        static Label Name(Color ink, Vector3 at)
        {
            var node = Node.Create("Name");
            (node.Position, node.LocalScale) = (at, new Vector3(at.Z / 40));
            return node.Add(new Label { Text = "Pilot Officer Prune", InWorld = true, TextSize = 1, Color = ink });
        }
    }

    /// <summary>
    /// A code needs four numbers and a closing bracket. With three numbers, with letters or cut
    /// short, it stays in the text as it is.
    /// </summary>
    [Theory]
    [InlineData("RGBA(1.000, 0.000, 0.000, 1.000)Red", "Red")]
    [InlineData("RGBA(1, 0, 0)Red", "RGBA(1, 0, 0)Red")]
    [InlineData("RGBA(a, b, c, d) RGBA(", "RGBA(a, b, c, d) RGBA(")]
    public void Only_well_formed_colour_codes_vanish(string text, string shown) => Assert.Equal(shown, ColorCodes.Strip(text));

    /// <summary>
    /// Paints every frame for a while, as a window would, and gives each colour of ink in the last picture the place of the last
    /// quad that used it and its strongest alpha.
    /// </summary>
    private static Dictionary<Color, (int Last, float Alpha)> PaintedInks(float seconds)
    {
        var list = new DrawList();
        for (var frame = 0; frame <= seconds / Clock.FixedStep; frame++)
        {
            RunFrames();
            Overlay.Paint(list);
        }

        var inks = new Dictionary<Color, (int Last, float Alpha)>();
        var vertices = list.Vertices;
        // Four vertices make one quad, and the first gives its colour.
        for (var i = 0; i < vertices.Length; i += 4)
        {
            var color = vertices[i].Color;
            // With alpha set to 1, a name keeps the same key while it fades.
            var ink = color with { A = 1 };
            // Later quads overwrite the place, so the last one remains. An ink not seen before
            // starts from alpha 0.
            inks[ink] = (i / 4, Math.Max(inks.GetValueOrDefault(ink).Alpha, color.A));
        }

        return inks;
    }

    private static void ClickAt(float x, float y)
    {
        InputFeed.Click(Gui.ToScreen(new Vector2(x, y)));
        // The click is only queued, so frames must run before its effect can be checked.
        RunFrames(4);
    }

    private static void Press(Key key)
    {
        InputFeed.Tap(key);
        RunFrames(3);
    }

    private T Add<T>(T widget, float x, float y, float z = 0)
        where T : Widget
    {
        // Overwrites any size the widget came with, so a test that needs another must set it after
        // Add.
        widget.Size = new Vector2(100, 40);
        return root.AddChild(typeof(T).Name, new Vector3(x, y, z)).Add(widget);
    }

    private sealed class Forwarder(PanelManager manager) : Component
    {
        protected override void OnEnable() => manager.BringIn("Last");
    }
}
