namespace Aerovant.Game;

/// <summary>
/// What an airplane, a ground vehicle or a person knows of the player who owns it. The room may hear of that player after
/// his vehicle has spawned, and the hangar may still be showing: so the record is looked up again until it has come, and
/// the vehicle is held back until both have passed, then woken once.
/// </summary>
public sealed class VehicleOwner(NetBehaviour vehicle, Action<UserData> meet)
{
    private UserData? record;
    private Action? wake;

    /// <summary>The owner's record as the room has it now; null until he has joined.</summary>
    public UserData? InRoom => SmartFoxManager.GetUserById(Id).OrNull();

    /// <summary>The record last taken, without looking again.</summary>
    public UserData? Taken => record.OrNull();

    private int Id => vehicle.InputAuthority.Value;

    /// <summary>The record taken, or, once the vehicle has spawned, the room's if it has come since.</summary>
    public UserData? Read(bool spawned)
    {
        if (!record.Exists() && spawned && InRoom is { } joined)
            Take(joined);
        return record.OrNull();
    }

    /// <summary>Takes a record; a new one starts with nobody yet told of its owner's fall.</summary>
    public void Take(UserData? value)
    {
        record = value;
        if (value is null)
            return;

        value.boughtDownDisplayed = false;
        meet(value);
    }

    /// <summary>Wakes the vehicle at once where it may; else holds it and wakes it when its owner is there.</summary>
    public void WakeOrWait(Action wakeUp, Action holdBack)
    {
        if (vehicle.HasStateAuthority || (!SmartFoxManager.IsAtHangar() && InRoom is not null))
        {
            wakeUp();
            return;
        }

        holdBack();
        wake = wakeUp;
        if (InRoom is null)
            MySpawner.OnPlayerJoin += WakeWhenOwnerJoins;
        if (SmartFoxManager.IsAtHangar())
            MySpawner.OnHangarReady += WakeAfterHangar;
    }

    /// <summary>Stops waiting, so that a player who joins later wakes no vehicle that is gone.</summary>
    public void StopWaiting()
    {
        MySpawner.OnPlayerJoin -= WakeWhenOwnerJoins;
        MySpawner.OnHangarReady -= WakeAfterHangar;
        wake = null;
    }

    // While the hangar shows, its closing wakes the vehicle instead.
    private void WakeWhenOwnerJoins(int player)
    {
        if (player != Id || SmartFoxManager.IsAtHangar())
            return;

        WakeNow();
    }

    private void WakeAfterHangar()
    {
        MySpawner.OnHangarReady -= WakeAfterHangar;
        if (InRoom is not null)
            WakeNow();
    }

    private void WakeNow()
    {
        var wakeUp = wake;
        StopWaiting();
        wakeUp?.Invoke();
    }
}
