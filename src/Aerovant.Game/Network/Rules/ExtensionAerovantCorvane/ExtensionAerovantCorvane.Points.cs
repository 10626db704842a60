namespace Aerovant.Game;

// Points: what things are worth, and when they are sent to the web service.
public static partial class ExtensionAerovantCorvane
{
    private const float RanksToWorthless = 15;
    private const float LeastShareOfPoints = 0.3f;
    private const int HitsPerKill = 7;

    public static float getRatioForPoints() => 1;

    /// <summary>Nothing is worth nothing: 0 becomes 1.</summary>
    public static int calculatePoints(int points) => (int)(points * getRatioForPoints()) is var scaled and not 0 ? scaled : 1;

    /// <summary>A victim of a lower rank is worth less.</summary>
    public static int getPoints(UserData shooter, UserData hit) => PointsForRanks(shooter.Rank, hit.Rank);

    public static int PointsForRanks(int shooterRank, int victimRank) => victimRank >= shooterRank
        ? SCORE_AIRPLANEKILLED
        : (int)MathF.Ceiling(MathF.Max(1 + (victimRank - shooterRank) / RanksToWorthless, LeastShareOfPoints) * SCORE_AIRPLANEKILLED);

    /// <summary>Points wait for the next report, unless they complete a rank or are to be stored at once.</summary>
    public static void AddAdditional(UserData user, int additional, bool forceUpdate)
    {
        if (user.RequiredPoints <= 0)
            return;

        bool completesRank = additional + user.CurrentPoints >= user.RequiredPoints;
        user.AdditionalPoints = completesRank ? user.RequiredPoints - user.CurrentPoints : user.AdditionalPoints + additional;
        if (completesRank || forceUpdate)
            forceUpdateRealPoints(user);
    }

    public static void forceUpdateRealPoints(UserData? user)
    {
        if (user is { IsSpawned: true, HasStateAuthority: true })
            NetworkAdapter.Instance.updateRealPoints(user, _ => { }, Battle.LogFailure);
        else
            LogIgnored(user);
    }

    public static void updateRealPoints(UserData? user, int pointsToAdd) => updateTempPoints(user, pointsToAdd, updateAll: true);

    public static void updateTempPoints(UserData? user, int pointsToAdd, bool updateAll)
    {
        if (user is not { IsSpawned: true, IsProxy: false })
            LogIgnored(user);
        else if (updateAll || pointsToAdd != 0)
            AddAdditional(user, pointsToAdd, updateAll);
    }

    public static void updateHangar(UserData user, float damage)
    {
        updateTempPoints(user, SCORE_HANGARBOMBED, updateAll: false);
        NetworkAdapter.Instance.updateHangar(user, damage, _ => { }, Battle.LogFailure);
    }

    internal static int PointsForHit(UserData shooter, UserData victim) => calculatePoints(getPoints(shooter, victim) / HitsPerKill);

    /// <summary>What a kill of this kind is worth; nothing for the kinds that do not count.</summary>
    internal static (VehicleKind Kind, int Points)? Bounty(HitType victim) => victim switch
    {
        HitType.Plane => (VehicleKind.Airplane, calculatePoints(SCORE_AIRPLANEKILLED) / 2),
        HitType.Parachute => (VehicleKind.Parachute, calculatePoints(SCORE_PARACHUTEKILLED)),
        HitType.FPS => (VehicleKind.OnFoot, calculatePoints(SCORE_PARACHUTEKILLED)),
        HitType.Tank => (VehicleKind.Tank, calculatePoints(SCORE_AIRPLANEKILLED)),
        _ => null,
    };

    private static void LogIgnored(UserData? user) => Log.Info($"user was null or proxy, ignoring:{user}");
}
