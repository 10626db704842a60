/*
 * Turns presses of the fire and bomb buttons into flags, and answers some of the presses it turns
 * down with a red warning. Guns and bombs keep separate clocks, nextFire and nextBomb, which move
 * on only when a press is accepted. The current HUD view sets the pace of fire and decides whether
 * bombs must wait at all. Bought bombs arrive later, when the reply to the purchase overwrites the
 * airplane's stock.
 */
namespace Aerovant.Game;

// Fire and bomb presses. They are latched here, and the vehicle's controller takes each into exactly one tick.
public sealed partial class SetScreen
{
    private const float SingleGunInterval = 0.2f;
    internal const float TwinGunInterval = 0.15f;
    internal const float PistolInterval = 0.5f;
    private const float bombRate = 1;
    private const float BomberReachSquared = 400000;
    private const int WarningSeconds = 2;
    private const int LongWarningSeconds = 4;

    private double nextFire;
    private double nextBomb;

    public bool fireButtonIsPressed { get; set; }

    public bool bombButtonIsPressed { get; set; }

    public bool leftRudderIsPressed { get; set; }

    public bool rightRudderIsPressed { get; set; }

    /// <summary>
    /// Reads false in a person, bike or horse view whatever was stored; the stored value counts
    /// again once the view changes back.
    /// </summary>
    public bool dualGun { get => field && !hudManager.isPersonBikeOrHorseView(); set; }

    private float fireRate => hudManager.isPersonBikeOrHorseView() ? PistolInterval : dualGun ? TwinGunInterval : SingleGunInterval;

    public void FireButtonPress()
    {
        // A press during the wait is dropped, not queued: after a shot at 10.0 with a single gun,
        // presses up to and including 10.2 do nothing.
        if (Clock.Time <= nextFire)
            return;

        if (!movingAirplane.IsOutOfAmmoOrNoWeapon())
        {
            ExplainWhyGunsAreSilent();
        }
        else if (allowButtonPresses)
        {
            fireButtonIsPressed = true;
            nextFire = Clock.Time + fireRate;
        }
    }

    public void BombButtonPress()
    {
        if (!allowButtonPresses)
            return;

        // A rider's grenade goes only when his controller lets it, and then with the throw that it sets.
        if (Character is MovingCharacterRider rider)
        {
            if (rider.DropGrenade())
                bombButtonIsPressed = true;
            // Riders leave here, so neither the airplane's bomb count nor nextBomb applies to
            // them.
            return;
        }

        if (movingAirplane.numberOfBombs <= 0)
        {
            Log.Error($"no bombs:{movingAirplane.numberOfBombs}");
            Refuse(WhyNoBombs());
        }
        else if (IsBomberShortOfItsTarget())
        {
            Refuse(Texts.Of("BomberFar"));
        }
        else if (hudManager.isAirplaneCockpit() || Clock.Time > nextBomb)
        {
            // The cockpit view skips the wait but still sets it, so a drop there at 10.0 holds
            // back one from another view until after 11.0.
            nextBomb = Clock.Time + bombRate;
            bombButtonIsPressed = true;
        }
    }

    /// <summary>Buys bombs for points.</summary>
    public void BombPurchasePress()
    {
        if (!allowButtonPresses)
            return;

        NetworkAdapter.Instance.PurchaseBomb(
            0,
            0,
            reply => UnityThreadHelper.Dispatcher.Dispatch(() => LoadPurchasedBombs(reply)),
            error => Log.Info($"error purchasing bombs:{error}"));
    }

    private static string WhyNoBombs()
    {
        var bombsBelongToTheMode = SmartFoxManager.gameType
            is GameTypeEnum.Balloon or GameTypeEnum.BringDownZep or GameTypeEnum.AtomicBomb or GameTypeEnum.ProtectBomberFast;
        // With no room, either offline or in a mode listed above, the switch falls through to the
        // plain out-of-bombs text.
        var room = SmartFoxManager.IsMultiplayerAndConnected && !bombsBelongToTheMode ? MySpawner.roomNetwork.OrNull() : null;
        return room switch
        {
            { zepBegins: true } => Texts.Of("NoBombsWithZep"),
            { bomberBegins: true } => Texts.Of("NoBombsWithBomber"),
            _ => Texts.Of("OutOfBombs"),
        };
    }

    /// <summary>
    /// Measured from the camera, not the airplane, and compared squared: 400000 is a distance of
    /// about 632.
    /// </summary>
    private bool IsBomberShortOfItsTarget() =>
        SmartFoxManager.gameType == GameTypeEnum.ProtectBomberFast
        && FliesHeavyBomber
        && Vector3.DistanceSquared(movingAirplane.enemyAirport.Position, camTr.Position) > BomberReachSquared;

    private void ExplainWhyGunsAreSilent()
    {
        if (movingAirplane.numberOfFires <= 0 && !hudManager.isTankView())
            Refuse(Texts.Of("OutOfAmmo"));
        else if (hudManager.isFpsOrParachuteView() && !SmartFoxManager.canParachuterShoot())
            Refuse(Texts.Of("NeedWeapon"), LongWarningSeconds);
    }

    private void LoadPurchasedBombs(PurchaseBombRequest purchase)
    {
        // The reply comes back asynchronously, and this screen may be gone by then.
        if (IsDestroyed)
            return;

        movingAirplane.network.level.savingsAmount = purchase.savings;
        // The reply's figure replaces both counts instead of adding to them, and must fit an
        // sbyte, at most 127.
        movingAirplane.initNumberOfBombs = movingAirplane.numberOfBombs = (sbyte)purchase.bombs;
    }

    private void Refuse(string reason, int seconds = WarningSeconds) => warnings.setText(reason, Color.Red, seconds);

    private void Inform(string news) => warnings.setText(news, Color.White, WarningSeconds);
}
