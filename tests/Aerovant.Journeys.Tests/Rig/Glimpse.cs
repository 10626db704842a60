using System.Text.Json;

namespace Aerovant.Journeys.Tests;

/// <summary>What a person in front of the window sees in one frame.</summary>
internal sealed record Glimpse(
    long Frame, string[] Texts, Glimpse.Spot[] Controls, int Airplanes, float? Altitude, bool IsAirborne, bool InputIsIdle,
    bool IsTyping)
{
    public static Glimpse Blank { get; } = new(0, [], [], 0, null, false, true, false);

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    public Spot? Find(string control) => Controls.FirstOrDefault(spot => spot.Name == control || spot.Caption == control);

    public override string ToString() =>
        $"{string.Join(" | ", Texts)}\nControls: {string.Join(", ", Controls.Select(spot => spot.Name))}";

    public static Glimpse Read(string file) =>
        File.Exists(file) ? JsonSerializer.Deserialize<Glimpse>(File.ReadAllText(file))! : Blank;

    /// <summary>Runs inside the game.</summary>
    public static void WriteEveryFrame(string file) => GameLoop.Add(LoopPhase.FrameEnd, () =>
    {
        File.WriteAllText(file + ".new", JsonSerializer.Serialize(Take()));
        File.Move(file + ".new", file, overwrite: true);
    });

    private static Glimpse Take()
    {
        MyGameManager? game = MyGameManager.HasInstance ? MyGameManager.Instance() : null;
        PropellerManager? airplane =
            game?.getSetScreen().OrNull()?.movingAirplane.OrNull()?.rotor is PropellerManager { spawned: true, crashed: false } own
            ? own
            : null;
        Spot[] controls = game is { ignoreInput: true } ? [] : [.. GuiProbe.All<Control>().Where(CanBeClicked).Select(Spot.Of)];
        int airplanes = Scenes.FindComponents<PropellerManager>().Count(any => any.spawned);
        return new Glimpse(
            Clock.Frame, [.. GuiProbe.Texts], controls, airplanes, airplane?.Node.Position.Y, airplane is { grounded: false },
            InputFeed.IsIdle, Gui.IsTyping);
    }

    private static bool CanBeClicked(Control control) => control.AcceptsInput && Gui.WidgetAt(control.Centre) == control;

    /// <summary>A control, and where it is in pixels from the window's top left.</summary>
    internal sealed record Spot(string Name, string Caption, int X, int Y)
    {
        public static Spot Of(Control control)
        {
            Vector2 point = Gui.ToScreen(control.Centre);
            string caption = control is Button ? ColorCodes.Strip(control.Text) : "";
            return new Spot(control.Node.Name, caption, (int)point.X, Screen.Height - (int)point.Y);
        }
    }
}
