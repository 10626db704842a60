/*
 * Runs a subtitle clock beside the film and leaves for the next scene when the film ends, the time
 * limit passes or the player skips. OnStart loads the subtitle queue and starts the clock after a
 * short delay; OnUpdate then checks for a skip and otherwise advances the queue by the elapsed
 * milliseconds. Every way out goes through LoadNextLevel, which acts only once.
 */
namespace Aerovant.Game;

/// <summary>Plays the opening film with subtitles in the player's language. A click or a key skips it.</summary>
public sealed class MoviePlayer : Component
{
    public const string subTitleName = "intro_final";

    private const double LongestMilliseconds = 64000;
    private const float ClockDelaySeconds = 0.05f;
    private const float RestartSeconds = 0.5f;

    public Film videoPlayer = null!;
    public Label[] subtitlesText = [];
    public Camera mainCamera = null!;

    private Queue<SrtInfo> subtitles = [];
    private SrtInfo? currentSubtitle;
    /// <summary>
    /// Null until the clock starts; until then no subtitle is due and the time limit cannot be
    /// reached.
    /// </summary>
    private double? startTime;
    private bool loadNextCalled;

    /// <summary>
    /// A stored name that is not a registered scene falls back to "Aerovant", so a stale preference
    /// cannot block the way out.
    /// </summary>
    public string nextLevelName =>
        MyPlayerPrefs.GetString("sceneaftervideo", "Aerovant") is var name && Scenes.IsRegistered(name) ? name : "Aerovant";

    private bool keyPressed;

    // A key skips the film once it is let go, like the button and Escape: still held when the menus come in, it would press
    // the first of their buttons.
    private bool SkipWanted =>
        Input.WasReleased(MouseButton.Left) || Input.WasReleased(Key.Escape) || Input.Touches.Length > 0 || MyInputManager.videoTouched
        || (keyPressed && !Input.AnyHeld);

    /// <summary>For a platform that learns at run time whether it has a film to show.</summary>
    public void UrlReady(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            CallLater(LoadNextLevel, RestartSeconds);
            return;
        }

        videoPlayer.Play();
        CallLater(SetSubtitleTime, RestartSeconds);
    }

    /// <summary>
    /// Each call restarts the clock from zero, so after UrlReady the later of the two delayed calls
    /// decides the subtitle timing.
    /// </summary>
    public void SetSubtitleTime() => startTime = Clock.RealTime;

    public void OnSubtitle(string text)
    {
        foreach (var label in subtitlesText)
            label.Text = text;
    }

    public void LoadNextLevel()
    {
        // The film's end, the time limit and a skip can each arrive here, even on successive
        // frames; only the first loads a scene.
        if (loadNextCalled)
            return;

        loadNextCalled = true;
        videoPlayer.Stop();
        Log.Info($"will load next level:{nextLevelName}");
        Scenes.Load(nextLevelName);
    }

    protected override void OnStart()
    {
        mainCamera.Node.SetActive(!MyInputManager.isOculus);
        CallLater(SetSubtitleTime, ClockDelaySeconds);
        LoadSubtitle();
        MyInputManager.OnSubtitle += OnSubtitle;
        videoPlayer.Ended += LoadNextLevel;
    }

    /// <summary>
    /// The event belongs to MyInputManager and not to this scene, so a handler left on it would go
    /// on writing to destroyed labels.
    /// </summary>
    protected override void OnDestroy() => MyInputManager.OnSubtitle -= OnSubtitle;

    protected override void OnUpdate()
    {
        // Latches a key press until SkipWanted sees everything released. The left button and
        // Escape have their own release checks, and Alt is left out so that it does not skip on
        // its own.
        keyPressed |= Input.AnyPressed && !Input.IsHeld(MouseButton.Left) && !Input.IsHeld(Key.Escape) && !Input.IsHeld(Key.Alt);
        // Stays null while startTime is null, and a comparison with null is false, so a skip still
        // works before the clock runs.
        var elapsed = (Clock.RealTime - startTime) * 1000;
        if (elapsed > LongestMilliseconds || SkipWanted)
            LoadNextLevel();
        else if (elapsed is { } milliseconds)
            AdvanceSubtitles(milliseconds);
    }

    private void LoadSubtitle()
    {
        var file = $"{subTitleName}-{LanguageScript.Instance.getDefaultLanguage}.txt";
        if (Assets.Load<string>(file) is { } text)
            subtitles = new Queue<SrtInfo>(SrtInfo.Parse(text));
        else
            Log.Error($"failed:no {file}");
    }

    private void AdvanceSubtitles(double milliseconds)
    {
        // Removes at most one expired block per frame, so after a long stall the queue catches up
        // over several frames.
        if (subtitles.TryPeek(out var first) && milliseconds >= first.endTime)
        {
            MyInputManager.Subtitle("");
            subtitles.Dequeue();
        }

        // A block stays at the head of the queue until its end time, so currentSubtitle keeps it
        // from being sent again each frame. A block from 2000 to 4000 is sent once at 2000 and
        // cleared at 4000.
        if (subtitles.TryPeek(out first) && first != currentSubtitle && milliseconds >= first.startTime)
        {
            MyInputManager.Subtitle(first.subs is [var line, ..] ? line : "");
            currentSubtitle = first;
        }
    }
}
