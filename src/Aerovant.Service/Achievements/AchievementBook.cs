namespace Aerovant.Service;

/// <summary>Each pilot's progress in the achievements.</summary>
internal sealed class AchievementBook(Database db)
{
    /// <summary>
    /// Whether a room's host may unlock an objective's achievement for a pilot: one who has joined that room, of a mode that has
    /// the objective, and who has already unlocked the achievement that comes before it.
    /// </summary>
    public bool MayBeWonIn(Room room, Account pilot, Achievement achievement) =>
        achievement.Modes.Contains(room.Mode) && room.Seats.GetValueOrDefault(pilot.Id) is { HasJoined: true }
        && HasUnlocked(pilot, achievement.After);

    /// <summary>Whether the pilot has unlocked the achievement of this id; an id of none counts as unlocked.</summary>
    public bool HasUnlocked(Account pilot, int id) =>
        Array.Find(Achievement.All, each => each.Id == id) is not { } before
        || ProgressOf(pilot).GetValueOrDefault(before.Id).Counter >= before.Goal;

    public Dictionary<int, (int Counter, bool Claimed)> ProgressOf(Account pilot) =>
        db.All<(int Id, int Counter, bool Claimed)>("SELECT Id, Counter, Claimed FROM achievements WHERE UserId = @Id", pilot)
            .ToDictionary(row => row.Id, row => (row.Counter, row.Claimed));

    public List<Achievement> Unclaimed(Account pilot)
    {
        var progress = ProgressOf(pilot);
        return
        [
            .. Achievement.All.Where(
                each => progress.GetValueOrDefault(each.Id) is { Claimed: false } state && state.Counter >= each.Goal),
        ];
    }

    /// <returns>Whether this step unlocked the achievement.</returns>
    public bool Advance(Account pilot, Achievement achievement) =>
        achievement.Goal == db.First<int>(
            """
            INSERT INTO achievements (UserId, Id, Counter) VALUES (@user, @Id, 1)
            ON CONFLICT DO UPDATE SET Counter = Counter + 1 WHERE Counter < @Goal RETURNING Counter
            """,
            new { user = pilot.Id, achievement.Id, achievement.Goal });

    /// <returns>The achievements that this step unlocked.</returns>
    public List<Achievement> Count(Account pilot, string counter) =>
        [.. Achievement.All.Where(achievement => achievement.Counter == counter && Advance(pilot, achievement))];

    /// <summary>
    /// The game sends its mission progress only at login, so missions won since are read from their achievements.
    /// </summary>
    public int MaxMission(Account pilot) =>
        ProgressOf(pilot).Keys.Where(id => id <= Achievement.LastMission).Append(pilot.MaxMission).Max();
}
