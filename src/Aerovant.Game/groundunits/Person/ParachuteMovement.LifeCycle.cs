namespace Aerovant.Game;

// From the spawn to the despawn: taking the owner's place in the registry, waiting for him, and letting go of everything.
public sealed partial class ParachuteMovement
{
    private const float CanopyLinearDamping = 1.5f;
    private const float CanopyAngularDamping = 0.1f;
    private const float OnFootLabelHeight = 1;

    /// <summary>The fastest that a pilot comes down under his canopy, in metres a second.</summary>
    public const float CanopyFallSpeed = 10;

    private ProxyTick? borrowedTick;
    private ChangeDetector? changes;

    /// <summary>Contacts on the enemy layers do not count until the canopy's body has been let go.</summary>
    private bool ignoreCollision = true;

    protected override void OnCreate() => playerLabel?.Node.SetActive(false);

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        if (comesFromStaticPlane && HasStateAuthority && SmartFoxManager.GetEngineById(OwnerId) is PropellerManager parked)
        {
            Log.Info($"{getName()} setting static on airplane and kicking whoever was sat with us");
            parked.staticplane = true;
        }

        if (!isFPS && SmartFoxManager.GetEngineById(OwnerId) is PropellerManager left)
        {
            if (HasInputAuthority)
                left.pilotAnimation?.DestroyPilot();
            IgnoreBetweenColliders(left, ignore: true);
        }

        SmartFoxManager.AddEngine(OwnerId, this);
        Scenes.Keep(Node);
        spawned = true;
        if (isFPS)
            DropCanopy();

        Owner.WakeOrWait(EnablePerson, HoldBack);
    }

    protected override void OnDespawned()
    {
        CancelCalls();
        if (spawned)
            SmartFoxManager.RemoveEngine(OwnerId, this);

        borrowedTick?.Dispose();
        borrowedTick = null;
        Owner.StopWaiting();
        LetGoOfSeat();
        spawned = false;
        if (SmartFoxManager.IsMultiplayerAndConnected && !SmartFoxManager.IsAtHangar()
            && (RoomNetwork.Current is { flagBegins: true } || SmartFoxManager.gameType == GameTypeEnum.CaptureFlag))
            holderFlag.GetInChildren<FlagController>(includeInactive: true)?.DropFlagAtWorldPosition();
        if (MyInputManager.isOculus)
            pistol?.Destroy();
    }

    protected override void OnPlayerLeft(PlayerId player)
    {
        if (HasStateAuthority && player == InputAuthority)
            MyGameManager.Instance().Despawn(NetObject);
    }

    /// <summary>Lets the collisions between the person and a vehicle be, or not.</summary>
    public void IgnoreBetweenColliders(EngineManager vehicle, bool ignore)
    {
        foreach (var own in GetColliders())
        {
            foreach (var other in vehicle.GetColliders())
                Physics.IgnorePair(own, other, ignore);
        }
    }

    /// <summary>A despawned person leaves his seat's records, so that no vehicle keeps him as its occupant.</summary>
    private void LetGoOfSeat()
    {
        lockedEngine?.OnKickFromSeat -= Value_OnKickFromSeat;
        currentBomber = null;
        if (lockedTo.Exists() && lockedTo.pPropeller == this)
            lockedTo.propeller = null;
        (lockedTo, lockedEngine, lockToPlace) = (null, null, false);
    }

    private void HoldBack()
    {
        if (IsProxy)
            Node.SetActive(false);
    }

    private void EnablePerson()
    {
        Node.SetActive(true);
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
        userData = OwnerRecord;

        if (HasInputAuthority && Battle.Screen is { } screen)
        {
            if (isFPS)
                screen.AssignFPS(Node, Node.Position, isTeleporting);
            else
                screen.AssignParachuter(Node);
        }

        if (!isFPS)
            OpenCanopy();
        else
            playerLabel?.Node.LocalPosition = playerLabel.Node.LocalPosition with { Y = OnFootLabelHeight };

        AssignParent();
        labelSize = SmartFoxManager.Instance.LabelSizes;
        if (IsProxy)
        {
            kcc.SetMode(MoveMode.None);
            return;
        }

        if (HasInputAuthority)
        {
            playerLabel?.Node.SetActive(false);
            pilotTexture?.isFriend = true;
        }
        else
        {
            explosionDirection = Rng.Range(-2f, 2f);
        }

        kcc.SetMode(isFPS ? MoveMode.Walking : MoveMode.None);
    }

    /// <summary>The canopy's body carries the person down; it is no longer held still.</summary>
    private void OpenCanopy()
    {
        if (releaseParachute || IsProxy)
            return;

        Body.IsKinematic = false;
        Body.UsesGravity = true;
        (Body.LinearDamping, Body.AngularDamping) = (CanopyLinearDamping, CanopyAngularDamping);
        Body.Frozen = FrozenAxes.Turn;
        kcc.networkCharacter.MaxFallSpeed = CanopyFallSpeed;
        ignoreCollision = false;
    }
}
