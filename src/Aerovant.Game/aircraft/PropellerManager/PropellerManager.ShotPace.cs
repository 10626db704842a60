namespace Aerovant.Game;

// On the host: a player's guns fire no faster than their own pace, whatever his game's records ask.
public sealed partial class PropellerManager
{
    /// <summary>
    /// After a pause a shot may come up to one pace early, for a slow frame can bring two presses of the trigger to
    /// neighbouring ticks. Over any longer while, shots come no faster than the twin guns fire.
    /// </summary>
    private HostPace shots = new(most: 2);

    /// <summary>On the host, for a player's airplane: whether its guns are round to another shot, which it counts.</summary>
    private bool TakeShot() =>
        !HasStateAuthority || HasInputAuthority || InputAuthority.IsNone || shots.TryTake(Runner, SetScreen.TwinGunInterval);
}
