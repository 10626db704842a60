namespace Aerovant.Game;

// On the host: a player's guns fire no faster than their own pace, whatever his game's records ask.
public sealed partial class PropellerManager
{
    /// <summary>
    /// After a pause a shot may come up to one pace early, for a slow frame can bring two presses of the trigger to
    /// neighbouring ticks. Over any longer while, shots come no faster than the twin guns fire.
    /// </summary>
    private const float MostShotCredit = 2;

    private float shotCredit = MostShotCredit;
    private int shotCreditTick = -1;

    /// <summary>On the host, for a player's airplane: whether its guns are round to another shot, which it counts.</summary>
    private bool TakeShot()
    {
        if (!HasStateAuthority || HasInputAuthority || InputAuthority.IsNone)
            return true;

        float paced = shotCreditTick >= 0 ? (Runner.Tick - shotCreditTick) * Runner.DeltaTime / SetScreen.TwinGunInterval : 0;
        (shotCredit, shotCreditTick) = (MathF.Min(MostShotCredit, shotCredit + paced), Runner.Tick);
        if (shotCredit < 1)
            return false;

        shotCredit -= 1;
        return true;
    }
}
