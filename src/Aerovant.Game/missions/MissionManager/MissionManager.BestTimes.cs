namespace Aerovant.Game;

// The ten best times of each mission, and the highest mission won.
public sealed partial class MissionManager
{
    private const int TimedMissions = 10;
    private const int KeptTimes = 10;
    private const int UnsetTimeSeconds = 20;

    private readonly List<List<int>> missionTimes = [];

    /// <summary>Files a time among the best ten, after any equal ones; a worse one goes to the end.</summary>
    public static void AddTime(List<int> list, int t)
    {
        int place = list.FindIndex(0, Math.Min(list.Count, KeptTimes), time => time > t);
        list.Insert(place < 0 ? list.Count : place, t);
    }

    public static void SaveTime(int m, List<int> list)
    {
        for (int slot = 1; slot <= KeptTimes; slot++)
            MyPlayerPrefs.SetInt(TimeKey(m, slot), list[slot - 1]);
    }

    protected override void OnStart()
    {
        for (int mission = 1; mission <= TimedMissions; mission++)
        {
            List<int> times = [];
            for (int slot = 1; slot <= KeptTimes; slot++)
                AddTime(times, MyPlayerPrefs.GetInt(TimeKey(mission, slot), UnsetTimeSeconds));
            missionTimes.Add(times);
        }
    }

    private static string TimeKey(int mission, int slot) => $"m{mission}t{slot}";

    private void RecordWin()
    {
        if (missionTimes.ElementAtOrDefault(missionNumber - 1) is not { } times)
            return;

        AddTime(times, (int)(Clock.Time - tiempo));
        SaveTime(missionNumber, times);
        SmartFoxManager.Instance.maxMission = Math.Max(SmartFoxManager.Instance.maxMission, missionNumber);
    }
}
