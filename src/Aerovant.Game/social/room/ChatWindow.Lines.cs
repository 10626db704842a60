/*
 * Turns battle events and players' talk into coloured chat lines. Each method puts colour codes
 * before the pieces of its text and hands the result to Post, which stores and displays it. A
 * repeated notice is the exception, as it rewrites a line already in the list. Talk goes through
 * PostTalk, which first picks the version in the reader's language.
 */
namespace Aerovant.Game;

// The kinds of line, each in its colours.
public sealed partial class ChatWindow
{
    private const string VersionMark = ":l:";

    /// <summary>
    /// Static fields are initialised in the order written, so this one must stay above
    /// privateStyleColor, and friendStyleColor above userStyleColor; otherwise the copies would be
    /// null.
    /// </summary>
    private static readonly string chatLevelColor = Code(1, 0.776f, 0);
    private static readonly string privateStyleColor = chatLevelColor;
    private static readonly string globalStyleColor = Code(1, 1, 1);
    private static readonly string systemStyleColor = Code(0.6f, 1, 0.55f);
    private static readonly string friendStyleColor = Code(0.55f, 0.78f, 1);
    private static readonly string userStyleColor = friendStyleColor;
    private static readonly string enemyStyleColor = Code(1, 0.52f, 0.46f);

    // The lines are outlined, so they stay light over any ground.
    private static string chatStyleColor => globalStyleColor;

    public void AddSystemMessage(string text)
    {
        if (MySpawner.IsPlayer)
            Post($"{systemStyleColor} {text}");
    }

    public void AddDebugMessage(string text)
    {
        if (MySpawner.IsPlayer)
            Post($"{globalStyleColor} {text}");
    }

    /// <summary>A repeat of one of the last two lines raises that line's count instead of filling the window.</summary>
    public void AddSystemMessageWithCounter(string text)
    {
        if (messages.TakeLast(2).LastOrDefault(line => line.notice == text) is not { } earlier)
        {
            AddSystemMessage(text);
            // The bare text is kept for comparison, since the displayed message also holds a
            // colour code, a line break and later a count.
            messages.LastOrDefault()?.notice = text;
            return;
        }

        // The count starts at 1, so the first repeat shows (2). The line keeps its place but gets
        // a new time, which restarts its life in the window.
        earlier.message = $"{systemStyleColor} ({++earlier.repeats}) {text}\n";
        earlier.time = Clock.RealTime;
        UpdateChatWindow();
    }

    public void AddPromotionMessage(string text) => Post(chatStyleColor + text);

    public void AddSystemIdentityMessage(string who, bool friend, string text) => Post($"{systemStyleColor} {text}{Named(who, friend)}");

    public void AddSystemDualIdentityMessage(string who1, string who2, bool friend1, bool friend2, string text, string addition) =>
        Post(Named(who1, friend1) + systemStyleColor + text + Named(who2, friend2) + addition);

    public void AddLevelUpMessage(string who, bool friend, int rank) => Post(chatLevelColor + Battle.Text("LevelUp")
        .Replace("%PLAYER%", who).Replace("%RANKNAME%", Ranks.getRankName(rank)).Replace("%RANKID%", $"{rank}"));

    public void AddPlayerJoinMessage(string who, string? squadron, bool friend, string text) =>
        Post(Named(string.IsNullOrEmpty(squadron) ? who : $"[{squadron}] {who}", friend) + userStyleColor + text);

    public void AddPlayerLeftMessage(string who, string? squadron, bool friend, string text) =>
        AddPlayerJoinMessage(who, squadron, friend, text);

    public void AddChatMessage(string who, bool friend, string text) =>
        PostTalk($"{globalStyleColor}**{Named(who, friend)}>{chatStyleColor}", text);

    public void AddPrivChatMessage(string who, bool friend, string text) => PostTalk($"{Named(who, friend)}>{privateStyleColor}", text);

    private static string Code(float red, float green, float blue) => SmartFoxManager.colorToString(new Color(red, green, blue, 1));

    /// <summary>
    /// The colour isn't ended after the name, so callers put the next colour code straight behind
    /// it.
    /// </summary>
    private static string Named(string who, bool friend) => (friend ? friendStyleColor : enemyStyleColor) + who;

    /// <summary>A text may hold several versions, each written as ":l:en,text"; the reader gets his own.</summary>
    private void PostTalk(string speaker, string text)
    {
        // A line break would let a player write what looks like a notice of the room.
        text = text.ReplaceLineEndings(" ");
        bool hasVersions = text.StartsWith(VersionMark, StringComparison.Ordinal);
        // For example, ":l:en,Hello:l:de,Hallo" splits into "en,Hello" and "de,Hallo".
        string[] versions = hasVersions ? text.Split(VersionMark, StringSplitOptions.RemoveEmptyEntries) : [];

        string mine = LanguageScript.Instance.getDefaultLanguage;
        // The first match wins, and a version without a language tag suits any reader.
        string? chosen = Array.Find(versions, version => LanguageOf(version) is null || LanguageOf(version) == mine);
        string? english = Array.Find(versions, version => LanguageOf(version) == "en");
        // Without a match the text is shown whole; otherwise the two letters and comma are cut
        // off, so "de,Hallo" becomes "Hallo".
        string shown = chosen is null ? text : LanguageOf(chosen) is null ? chosen : chosen[3..];
        // The second argument is what Post passes on for reports: the English version if there is
        // one, else the text shown.
        Post(speaker + shown, speaker + (english?[3..] ?? shown));

        // A tag counts only with at least one character after the comma, so "en," has no language.
        static string? LanguageOf(string version) => version is [_, _, ',', _, ..] ? version[..2] : null;
    }
}
