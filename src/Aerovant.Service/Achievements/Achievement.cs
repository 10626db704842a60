namespace Aerovant.Service;

/// <summary>
/// An achievement. One without a counter is unlocked by the game, by its id; one won at an objective names the modes that have
/// it, and only the host of such a room unlocks it.
/// </summary>
internal sealed record Achievement(
    int Id, string Title, string Description, int Coins, string Counter = "", int Goal = 1, int After = 0, int[]? In = null)
{
    public const int LastMission = 7;
    public const int JoinSquadron = 55;
    public const string Kills = "kills";
    public const string Wins = "wins";
    public const string Hangars = "hangars";
    public const string Squadron = "squadron";

    // The modes that have each objective, by their numbers in the game.
    private static readonly int[] Balloons = [21];
    private static readonly int[] Envelope = [20, 23];
    private static readonly int[] Flags = [6];
    private static readonly int[] Medic = [18];
    private static readonly int[] Submarines = [19];
    private static readonly int[] CarriersBombed = [5];

    public static readonly Achievement[] All =
    [
        .. Enumerable.Range(1, LastMission).Select(
            n => new Achievement(n, $"Mission {n}", $"Complete mission {n}.", 50 + (50 * n), After: n - 1)),
        new(8, "Safe landing", "Land an airplane in one piece.", 100),
        new(9, "Safe jump", "Come down safely by parachute.", 100),
        new(10, "First victory", "Shoot down an enemy.", 150, Kills),
        new(11, "Ace", "Shoot down five enemies.", 250, Kills, 5, After: 10),
        new(12, "Veteran", "Shoot down 50 enemies.", 1000, Kills, 50, After: 11),
        new(13, "Ace of aces", "Shoot down 500 enemies.", 4000, Kills, 500, After: 12),
        new(14, "On the winning side", "Win a round.", 150, Wins),
        new(15, "Campaigner", "Win 25 rounds.", 1500, Wins, 25, After: 14),
        new(16, "Direct hit", "Bomb an enemy hangar.", 150, Hangars),
        new(17, "Demolition", "Bomb 25 enemy hangars.", 1000, Hangars, 25, After: 16),
        new(18, "Balloon buster", "Bring down an observation balloon.", 200, "balloon", In: Balloons),
        new(19, "Courier", "Deliver the secret envelope.", 200, "envelope", In: Envelope),
        new(20, "Dispatch rider", "Deliver the envelope on horseback.", 300, "envhorse", After: 19, In: Envelope),
        new(21, "Express delivery", "Deliver the envelope by motorbike.", 300, "envbike", After: 19, In: Envelope),
        new(22, "Armoured post", "Deliver the envelope in a tank.", 300, "envtank", After: 19, In: Envelope),
        new(23, "Standard bearer", "Capture the flag on horseback.", 300, "flaghorse", After: 9, In: Flags),
        new(24, "Flying colours", "Capture the flag by motorbike.", 300, "flagbike", After: 9, In: Flags),
        new(25, "Iron escort", "Capture the flag in a tank.", 300, "flagtank", After: 9, In: Flags),
        new(26, "Field doctor", "Reach the last base as the medic.", 300, "medicsafe", After: 9, In: Medic),
        new(27, "Coastal battery", "Sink a submarine from a tank.", 400, "subtank", After: 9, In: Submarines),
        new(28, "Critic", "Rate the game.", 100),
        new(29, "Sea horse", "Sink a submarine on horseback.", 400, "subhorse", After: 9, In: Submarines),
        new(30, "Land against sea", "Sink a carrier from a tank.", 400, "cartank", After: 9, In: CarriersBombed),
        new(31, "Cavalry charge", "Sink a carrier on horseback.", 400, "carhorse", After: 9, In: CarriersBombed),
        new(32, "Colours taken", "Capture the enemy's flag.", 200, "flag", In: Flags),
        new(36, "Cracked it", "Find the egg.", 100),
        new(JoinSquadron, "Squadron mate", "Join a squadron.", 200, Squadron),
    ];

    /// <summary>The service counts these itself, so no game may report them.</summary>
    public bool IsCountedHere => Counter is Kills or Wins or Hangars or Squadron;

    /// <summary>Flown alone, where nobody but the pilot's own game sees it: the game reports it, once.</summary>
    public bool IsReportedByTheGame => Counter == "";

    /// <summary>The modes whose rooms have the objective at which it is won; none for the others.</summary>
    public int[] Modes => In ?? [];

    /// <summary>Won at a room's objective, so only that room's host may tell of it.</summary>
    public bool IsWonInRoom => Modes.Length > 0;
}
