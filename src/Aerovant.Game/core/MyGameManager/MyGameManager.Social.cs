namespace Aerovant.Game;

// Achievements, the chat's ignore list, and the recent chat lines that go with a report.
public sealed partial class MyGameManager
{
    private const int ChatLogLines = 100;
    private const string ColorTag = "RGBA(";
    private const string AlreadyUnlocked = "already unlocked";

    /// <summary>The service's word for a mission's achievement whose mission before it it has not heard of.</summary>
    private const string ComesAfterAnother = "That comes after an achievement still to be won.";

    public readonly List<int> ignoreList = [];
    public readonly List<string> chatMessages = [];
    public readonly List<string> chatMessagesReport = [];

    public event Action<int>? OnAddedIgnore;

    public event Action<int>? OnRemovedIgnore;

    /// <param name="forcePopup">The service has granted it already, so it is only shown and stored.</param>
    public void unlockAchievement(int achievementid, string message, string? achievementOf = null, bool forcePopup = false)
    {
        if (forcePopup)
        {
            Log.Info($"unlocked ac:{achievementid}");
            Celebrate(achievementid, message);
        }
        else if (MyPlayerPrefs.HasKey(AchievementKey(achievementid)))
        {
            Log.Error($"achievement already unlocked:{message}");
        }
        else
        {
            Log.Error($"asking to unlock achievement:{message}");
            RequestUnlock(achievementid, achievementOf ?? "");
        }
    }

    public void AddIgnore(int player)
    {
        if (IsIgnored(player))
            return;

        ignoreList.Add(player);
        Log.Info($"adding player to the ignore list:{player}");
        OnAddedIgnore?.Invoke(player);
    }

    public bool IsIgnored(int player) => ignoreList.Contains(player);

    public void RemoveIgnore(int player)
    {
        ignoreList.Remove(player);
        OnRemovedIgnore?.Invoke(player);
    }

    public void AddChatMessage(string? x, string? report)
    {
        Append(chatMessages, x);
        Append(chatMessagesReport, report);
    }

    public string GetChatMessagesForReporting() => string.Concat(chatMessagesReport.Select(line => line + "\n"));

    private static string AchievementKey(int id) => $"ac{id}";

    private static void Append(List<string> log, string? line)
    {
        if (string.IsNullOrEmpty(line))
            return;

        log.Add(WithoutColorTags(line.Replace("\n", "")));
        if (log.Count > ChatLogLines)
            log.RemoveAt(0);
    }

    private static string WithoutColorTags(string line) => line.Contains(ColorTag)
        ? string.Concat(line.Split(ColorTag).Select(piece => piece[(piece.IndexOf(')') + 1)..]))
        : line;

    /// <param name="thereafter">Once the service holds the achievement, whether granted now or before.</param>
    private void RequestUnlock(int id, string achievementOf, Action? thereafter = null) =>
        NetworkAdapter.Instance.GetAchievementUnlock(id, achievementOf,
            reply =>
            {
                Log.Info($"unlocked ac:{id} reqof:{reply.achievementof}");
                Celebrate(id, reply.message ?? "");
                thereafter?.Invoke();
            },
            error =>
            {
                Log.Info($"error:{error}");
                if (error == AlreadyUnlocked)
                {
                    MyPlayerPrefs.SetInt(AchievementKey(id), 1);
                    thereafter?.Invoke();
                }
                else if (error == ComesAfterAnother && WasWonBefore(id - 1))
                {
                    // A mission won while the service could not be reached was never told to it, and the next waits for
                    // it there: it is told now, and then the one just won.
                    RequestUnlock(id - 1, "", () => RequestUnlock(id, achievementOf, thereafter));
                }
            });

    /// <summary>A mission that this pilot has won, by what the game keeps of his missions.</summary>
    private static bool WasWonBefore(int mission) =>
        mission >= Achievements.MISSION1 && mission < Achievements.MISSION7 && mission <= SmartFoxManager.Instance.maxMission;

    private void Celebrate(int id, string message)
    {
        baseSceneManager?.achievementPopup.ShowAlert(message, id);
        MyPlayerPrefs.SetInt(AchievementKey(id), 1);
    }
}
