namespace Aerovant.Game;

// Rank, points and savings: showing their changes, and earning savings by being on the move.
public sealed partial class UserData
{
    private const float LeastEarningSpeedKmh = 5;

    /// <summary>A vehicle set down at its start drops onto its wheels or feet, which is not yet being on the move.</summary>
    private const double SettlingSeconds = 1;

    private readonly TimeOnTheMove onTheMove = new();
    private EngineManager? settlingVehicle;
    private double settledAt;

    /// <summary>
    /// On the host, how long it has seen him fly, drive or walk in this room, by the rule that earns savings: the service
    /// takes no more savings from his own game's report of the round than that time could earn.
    /// </summary>
    internal int SecondsOnTheMove => onTheMove.Seconds;

    internal void FetchSavings() => NetworkAdapter.Instance.getUserSavings(this, reply =>
    {
        if (IsSpawned)
            Savings = reply.savings;
    }, Battle.LogFailure);

    protected override void OnFixedStep()
    {
        if (!IsSpawned || IsProxy || !NotInHangar || !SmartFoxManager.IsConnected || SmartFoxManager.GameIsOverLocally)
            return;

        var vehicle = Vehicle;
        if (!ReferenceEquals(vehicle, settlingVehicle))
            (settlingVehicle, settledAt) = (vehicle, Clock.Time + SettlingSeconds);

        bool isOnTheMove = Clock.Time >= settledAt
            && vehicle is { spawned: true, crashed: false, speed: > LeastEarningSpeedKmh };
        if (onTheMove.Step(SmartFoxManager.TIMEOUTGAME, isOnTheMove))
            Savings++;
    }

    private void FollowChanges()
    {
        foreach (Change change in changes.Detect())
        {
            if (change.Name == nameof(Rank) && change.Previous<int>() == 0)
                return;
            if (!HasInputAuthority)
                AnnounceChange(change.Name);
            else if (Battle.Controller?.levelBar is { } bar)
                ShowChange(change.Name, bar);
        }
    }

    private void AnnounceChange(string property)
    {
        if (property == nameof(Rank))
        {
            Log.Info("someone's rank changed");
            Battle.Chat?.AddLevelUpMessage(Name, NetworkAirplane.IsFriend(this), Rank);
        }
        else if (property == nameof(NotInHangar) && NotInHangar)
        {
            AnnounceJoin();
        }
    }

    private void ShowChange(string property, LevelBar bar)
    {
        switch (property)
        {
            case nameof(Rank):
                Log.Info($"my rank changed to:{Rank}");
                bar.rankId = Rank;
                break;
            case nameof(RequiredPoints):
                bar.maxExperience = RequiredPoints;
                break;
            case nameof(CurrentPoints):
                Log.Info($"got current points, i have:{bar.currentExperience} received:{CurrentPoints}");
                bar.currentExperience = CurrentPoints;
                break;
            case nameof(Savings):
                bar.savingsAmount = Savings;
                break;
            case nameof(AdditionalPoints):
                bar.currentExperience = CurrentPoints + AdditionalPoints;
                break;
        }
    }
}
