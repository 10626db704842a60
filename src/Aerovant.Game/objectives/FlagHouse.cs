namespace Aerovant.Game;

/// <summary>Where a team keeps its flag, and where its players bring the other team's flag to capture it.</summary>
public sealed class FlagHouse : Component
{
    private const int WarningSeconds = 2;

    /// <summary>Team A's house.</summary>
    public bool friendly = true;

    public FlagController? myFlag;

    /// <summary>The other team's house.</summary>
    public FlagHouse? theOtherFlag;

    /// <summary>Shown while this house's flag is away.</summary>
    public Node? flagHouseSparks;

    public bool captured;

    private bool entered;

    public void ShowSparks(bool show) => flagHouseSparks?.SetActive(show);

    /// <summary>
    /// A player's own game finds him in the house, often in a tick that it replays; what that means is settled on the next
    /// frame, outside any replay.
    /// </summary>
    public void Entered(Collider other) => entered |= !captured && IsLocalVehicle(other);

    protected override void OnUpdate()
    {
        if (!entered)
            return;
        entered = false;
        if (!captured && myFlag.Exists())
            JudgeArrival(myFlag);
    }

    /// <summary>His own game decides his capture: he must bring the other flag in while his own is at home.</summary>
    private void JudgeArrival(FlagController myFlag)
    {

        FlagController? carried = theOtherFlag?.myFlag.OrNull();
        if (carried is not null && carried.DoIHaveFlag() && myFlag.IsAtBase())
        {
            captured = true;
            carried.FlagCaptured();
        }
        else if (carried is not null && carried.DoIHaveFlag())
        {
            Battlefield.Warn(Battle.Text("RecoverYourFlag"), Color.White, WarningSeconds);
        }
        else if (friendly && SmartFoxManager.Team == Teams.A)
        {
            Battlefield.Warn(Battle.Text("GetEnemyFlag"), Color.White, WarningSeconds);
        }
    }

    private static bool IsLocalVehicle(Collider other) =>
        MySpawner.IsPlayer && other.Body is { } body && body == Battle.Hub?.attachedRb;
}
