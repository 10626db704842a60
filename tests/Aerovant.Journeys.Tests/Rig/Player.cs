using System.Globalization;

namespace Aerovant.Journeys.Tests;

/// <summary>A person in front of the real game, on a screen of his own, with a mouse and a keyboard.</summary>
internal sealed class Player : IDisposable, ICockpit
{
    private const string GlimpseFile = "glimpse.json";

    /// <summary>The window's own setting for the frame rate that it is held to.</summary>
    private const string FrameRateVariable = "AEROVANT_FRAME_RATE";

    private readonly VirtualScreen screen = new();

    public Player(string name, params string[] arguments)
        : this(name, ownService: null, arguments)
    {
    }

    /// <param name="singing">His microphone hears a steady note, which those who listen to him can measure.</param>
    public Player(string name, bool singing, params string[] arguments)
        : this(name, ownService: null, singing, arguments)
    {
    }

    /// <param name="ownService">The settings of the service that the game starts for itself, as its file holds them.</param>
    public Player(string name, string? ownService, params string[] arguments)
        : this(name, ownService, singing: false, arguments)
    {
    }

    /// <param name="framesPerSecond">The rate that his window is held to, as if his machine drew no faster.</param>
    public Player(string name, int framesPerSecond)
        : this(name, ownService: null, singing: false, [], framesPerSecond)
    {
    }

    private Player(string name, string? ownService, bool singing, string[] arguments, int? framesPerSecond = null)
    {
        Name = name;
        Game = new Run(arguments, (run, environment) =>
        {
            if (ownService is not null)
                run.Write("service/settings.json", ownService);
            environment.Remove("WAYLAND_DISPLAY");
            environment["DISPLAY"] = screen.Name;
            environment["SDL_AUDIO_DRIVER"] = "dummy";
            environment["LC_ALL"] = "C.UTF-8";
            environment[StartupHook.Variable] = typeof(StartupHook).Assembly.Location;
            environment[StartupHook.FileVariable] = run.PathOf(GlimpseFile);
            if (singing)
                environment[Tone.Variable] = "1";
            if (framesPerSecond is { } rate)
                environment[FrameRateVariable] = rate.ToString(CultureInfo.InvariantCulture);
        });
    }

    public string Name { get; }

    public Run Game { get; }

    public Glimpse View => Glimpse.Read(Game.PathOf(GlimpseFile));

    /// <summary>Waits for the window and gives it the keyboard. A small one spares a machine that draws in software.</summary>
    public void SitDown()
    {
        Await(view => view.Frame > 0, "the window");
        screen.Send("search --name Aerovant windowmove 0 0 search --name Aerovant windowsize 800 450");
        screen.Send("search --name Aerovant windowfocus --sync");
    }

    /// <summary>Makes his game send a call that the real game never would, and waits until it has.</summary>
    public void Forge(string call)
    {
        string order = Game.PathOf(GlimpseFile + ".order");
        Forgery.Order(order, call);
        Await(_ => !File.Exists(order), $"his game to forge the {call}");
    }

    public void See(string text) => Await(view => view.Shows(text), $"\"{text}\"");

    public bool IsOffered(string control) => View.Find(control) is not null;

    /// <summary>Waits for a control to come and stand still, and clicks it.</summary>
    public void Click(string control)
    {
        Glimpse.Spot? spot = null;
        Await(view => (spot = view.Find(control)) is not null && AfterFrames(2).Find(control) == spot, $"\"{control}\"");
        Do($"mousemove {spot!.X} {spot.Y} click 1");
    }

    /// <summary>Clicks the row of a list that shows the words.</summary>
    public void ClickRow(string words)
    {
        Glimpse.Spot? spot = null;
        Await(
            view => (spot = Row(view)) is not null && Row(AfterFrames(2)) == spot, $"the row of \"{words}\"");
        Do($"mousemove {spot!.X} {spot.Y} click 1");

        Glimpse.Spot? Row(Glimpse view) => view.Controls.FirstOrDefault(
            control => control.Caption != words && control.Caption.Contains(words, StringComparison.Ordinal));
    }

    public void Type(string text) => Do($"type \"{text}\"");

    public void Tap(string key) => Do($"key {key}");

    public void Hold(string key) => Do($"keydown {key}");

    public void Release(string key) => Do($"keyup {key}");

    /// <summary>
    /// Puts keys down and lets others go, all in one movement of the hand, and goes on at once: a pilot who flies by what he
    /// sees does not wait on his game before he looks again.
    /// </summary>
    public void ChangeKeys(IEnumerable<string> down, IEnumerable<string> up)
    {
        string[] moves = [.. up.Select(key => $"keyup {key}"), .. down.Select(key => $"keydown {key}")];
        if (moves.Length > 0)
            screen.Send(string.Join(' ', moves));
    }

    /// <summary>Waits for the next frame that his game draws after the one seen, and returns what it shows.</summary>
    public Glimpse NextFrame(Glimpse seen)
    {
        Glimpse view = seen;
        Game.Await(() => (view = View).Frame > seen.Frame || Game.ExitCode is not null, () => Frozen("has frozen"), () => View.Frame);
        return view;
    }

    /// <summary>Waits until his game has drawn so many more frames, and returns what the last of them shows.</summary>
    public Glimpse AfterFrames(int count)
    {
        long due = View.Frame + count;
        Game.Await(() => View.Frame >= due || Game.ExitCode is not null, () => Frozen("has frozen"), () => View.Frame);
        return View;
    }

    public void Await(Func<Glimpse, bool> condition, string what) => Game.Await(
        () => Game.ExitCode is null
            ? condition(View)
            : throw new InvalidOperationException($"The game has ended: {Game.Console}\nHis screen last read: {View}"),
        () => $"{Name} waited in vain for {what}. His screen reads: {View}",
        () => View.Frame);

    public void Dispose()
    {
        Game.Dispose();
        screen.Dispose();
    }

    private void Do(string action)
    {
        screen.Send(action);
        AfterFrames(2);

        // A slow game takes in one letter a frame, and may still be at the last action when the next is due.
        Game.Await(() => View.InputIsIdle || Game.ExitCode is not null, () => Frozen("takes no input"), () => View.Frame);
        AfterFrames(2);
    }

    // A stalled game's last frame still tells where he was and what he rode when it stopped.
    private string Frozen(string how) => $"{Name}'s game {how}. His screen last read: {View}";
}
