namespace Aerovant.Game;

// Being hit and being shot down. None of this changes the room; it only tells the player.
public sealed partial class SetScreen
{
    private const int autoDestroyInFrame = 15;
    private const float ChoiceSeconds = 7;
    private const float BurnBeforeChoiceSeconds = 3;
    private const float ParkedSpeed = 2;

    private bool airplaneOnFire;
    private double autoDestroyIn;
    // The news for a vehicle that the player lost by his own doing, while he loses it.
    private string? ownDoing;
    private string? deathTextDue;

    private bool MayBailOutOfFire => SmartFoxManager.IsMultiplayerAndConnected && hudManager.isAirplaneCockpit();

    public void gotHit(HitType hitType, bool fromFlak)
    {
        if (hitType is HitType.StaticPlane or HitType.StaticTank || movingAirplane.IsDead())
            return;

        hitVisualsAndAudio();
        if (!fromFlak)
            return;

        CallLater(hitVisualsAndAudio, Rng.Range(0.1f, 0.25f));
        CallLater(hitVisualsAndAudio, Rng.Range(0.3f, 0.45f));
    }

    public void gotHitRemote() => hitVisualsAndAudio();

    public void BroughtDown()
    {
        if (crashedOrGameover)
            return;

        LoseControl();
        Vibrate();
        if (!MayBailOutOfFire)
            GameOver();
        else if (Airplane is { outOfPlane: false })
            MultiplayerAirplaneFire();
    }

    /// <summary>Another player has destroyed the local ground vehicle, and its driver is told so in these words.</summary>
    public void DestroyedBy(string text)
    {
        // The wreck may reach this peer before the report of who made it, and its crash still wait to be told.
        if (deathTextDue is not null)
        {
            deathTextDue = text;
            return;
        }

        if (crashedOrGameover)
            return;

        LoseControl();
        Vibrate();
        displayMenu.Display(text);
        DisableMe();
    }

    public void KillButAllowJump()
    {
        if (movingAirplane.IsDead())
            return;

        Log.Info("killbutallowjump");
        LoseControl();
        if (!MayBailOutOfFire)
        {
            GameOver();
            return;
        }

        MoveCameraFar(false);
        CallLater(MultiplayerAirplaneFire, BurnBeforeChoiceSeconds);
    }

    public void gotBombed(Vector3 pos, int id, bool isGrenade)
    {
        if (crashedOrGameover)
            return;

        airplaneOnFire = false;
        GameOver();
    }

    public void GameOver(string text = "Game Over")
    {
        if (SmartFoxManager.IsMultiplayerAndConnected)
        {
            displayMenu.Display(Texts.Of(ownDoing ?? "YouAreDown"));
            Vibrate();
        }
        else
        {
            displayMenu.GameOver(text);
        }

        DisableMe();
    }

    /// <summary>Ends the player's control.</summary>
    public void DisableMe()
    {
        movingAirplane.countDown.CancelAutoDestroy();
        LoseControl();
        MoveCameraFar(false);
    }

    public void DisableMe(string text, float delay)
    {
        if (crashedOrGameover)
            return;

        Log.Info($"disableme:{text}");
        airplaneOnFire = false;
        DisableMe();
        deathTextDue = text;
        After(delay, ShowDueDeathText);
    }

    /// <summary>Asks a pilot whose airplane is lost whether he jumps; not one who has already left it, who is past that.</summary>
    public void MultiplayerAirplaneFire()
    {
        if (Airplane is not { outOfPlane: false })
            return;

        var message = Texts.Of("AirplaneOnFire");
        if (leavingAirplaneOffered && !SmartFoxManager.isParachuterEnabled())
            message += $" ({Texts.Of("NeedParachute")})";

        MultiplayerChoice(message, Texts.Of("Retry"), leavingAirplaneOffered ? Texts.Of("Jump") : null, ChoiceSeconds, closeUp ? 0 : 1);
    }

    public void MultiplayerChoice(string message, string left, string? right, float timeOut, float delay, bool leftOnLapse = false)
    {
        Log.Info("multiplayerchoice");
        airplaneOnFire = true;
        DisableMe();
        After(delay, () => displayMenu.MultiplayerAirplaneFire(message, left, right, timeOut, leftOnLapse));
    }

    public void AutoDestroy()
    {
        if (Clock.Time < autoDestroyIn)
            return;

        autoDestroyIn = Clock.Time + autoDestroyInFrame;
        movingAirplane.countDown.BeginCountDown(autoDestroyInFrame, isAutoDestroy: true, calibrating: false);
    }

    /// <summary>The self-destruct count-down has run out. Nobody shot the player down, and he is not told that anybody did.</summary>
    public void SelfDestruct() => LoseOwnVehicle("SelfDestructed");

    /// <summary>A capture round's time on a carrier's deck has run out: the airplane is lost, and he is told why.</summary>
    public void OverstayDeck() => LoseOwnVehicle("DeckOverstayed");

    private void LoseOwnVehicle(string news)
    {
        ownDoing = news;
        try
        {
            movingAirplane.ForceDeath();
        }
        finally
        {
            ownDoing = null;
        }
    }

    public void CleanCrashUIInfo()
    {
        crashedOrGameover = airplaneOnFire = false;
        deathTextDue = null;
    }

    private void ShowDueDeathText()
    {
        if (deathTextDue is { } text)
            displayMenu.Display(text);
        deathTextDue = null;
    }

    private static void Vibrate()
    {
        if (SmartFoxManager.Instance.vibrate)
            MyInputManager.Vibrate();
    }

    private void hitVisualsAndAudio()
    {
        if (hudManager.isAirplaneCockpit())
            MarkTheGlass();
        if (SmartFoxManager.Instance.listenFX && !hudManager.isPersonBikeOrHorseView())
            hitSound.Play();
        Vibrate();
    }

    private void MarkTheGlass()
    {
        if (!MySpawner.Instance.ismultiplayer)
            hudManager.airplaneHud.hitVisuals();

        var isParked = SmartFoxManager.IsMultiplayerAndConnected
            && movingAirplane.isAtFriendAirport()
            && movingAirplane.getSpeed() <= ParkedSpeed;
        if (!isParked && Airplane is not null && !FliesHeavyBomber)
            hudManager.airplaneHud.hitVisuals();
    }

    private void LoseControl()
    {
        movingAirplane.countDown.Node.SetActive(false);
        crashedOrGameover = true;
        rotating = false;
    }

    private void After(float delay, Action action)
    {
        if (delay > 0)
            CallLater(action, delay);
        else
            action();
    }
}
