namespace Aerovant.Game;

// Achievements, the chat's ignore list, and the recent chat lines that go with a report.
public sealed partial class MyGameManager
{
    private const int ChatLogLines = 100;
    private const string ColorTag = "RGBA(";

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

    private void RequestUnlock(int id, string achievementOf) => NetworkAdapter.Instance.GetAchievementUnlock(id, achievementOf,
        reply =>
        {
            Log.Info($"unlocked ac:{id} reqof:{reply.achievementof}");
            Celebrate(id, reply.message ?? "");
        },
        error =>
        {
            Log.Info($"error:{error}");
            if (error == "already unlocked")
                MyPlayerPrefs.SetInt(AchievementKey(id), 1);
        });

    private void Celebrate(int id, string message)
    {
        baseSceneManager?.achievementPopup.ShowAlert(message, id);
        MyPlayerPrefs.SetInt(AchievementKey(id), 1);
    }
}
