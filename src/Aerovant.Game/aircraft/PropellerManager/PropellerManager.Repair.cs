namespace Aerovant.Game;

// Standing still at a friendly airport: the pilot's peer runs the repair bar, and the host refills the airplane.
public sealed partial class PropellerManager
{
    private const float StandingKmh = 2;
    private const float FuelNotWorthFetching = 10;
    private const float ReportingRateSeconds = 1;

    /// <summary>How much of the repair bar's time the host must have seen the airplane stand at home, to refill it.</summary>
    private const float LeastStandingShareOfRepair = 0.75f;

    private bool hasShownBrakeHint;
    private double nextReporting;

    /// <summary>On the host: when it last refilled the airplane, by the room's clock.</summary>
    private double refilledAt = double.NegativeInfinity;

    /// <summary>The repair was asked for and the host has not answered yet.</summary>
    public bool waitingToReload { get; set; }

    private static RepairBar? RepairBar => Battle.Scene?.repair.OrNull();

    private bool EveryRunwayIsFriendly =>
        OwnerGameType is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert or GameTypeEnum.TeamAerovant;

    private bool IsDamagedOrSpent =>
        hitNumber < initHitNumber || numberOfBombs != initNumberOfBombs || numberOfFires != initNumberOfFires;

    public bool isAtFriendAirport()
    {
        if (!spawned)
            return false;

        atAirport = !SmartFoxManager.IsAtHangar() && grounded && currentlyObjectHit.Exists() && IsFriendly(currentlyObjectHit);
        return atAirport;
    }

    [Rpc(From.InputAuthority | From.StateAuthority, To.StateAuthority)]
    public partial void RPC_ReloadAndRepair();

    [Rpc(From.StateAuthority, To.InputAuthority)]
    public partial void RPC_ReloadDone();

    // His game asks when its repair bar has run while he stood at home; the host refills only an airplane that it too has seen
    // stand there for most of that time since its last refill, the lag and a slow frame left over.
    private bool AllowReloadAndRepair(RpcInfo info) => info.IsFromHost || (isAtFriendAirport() && HasStoodForRepair());

    private bool HasStoodForRepair()
    {
        if (Whereabouts.Of(InputAuthority).FirstOrDefault(seen => seen.Thing == NetObject) is not { Thing: not null } seen)
            return false;

        double stood = seen.Seen - Math.Max(seen.StillSince, refilledAt);
        if (stood >= LeastStandingShareOfRepair * RepairBar.FullRepairSeconds)
            return true;

        Log.Warning($"refusing a refill to player {InputAuthority}: it has stood at home for {stood:0.0} s");
        return false;
    }

    private void HandleReloadAndRepair()
    {
        if (HasStateAuthority)
            refilledAt = Runner.Tick * (double)Runner.DeltaTime;

        Log.Info($"calling reload {DescribeStores()}");
        (hitNumber, numberOfBombs, numberOfFires, fuel) = (initHitNumber, initNumberOfBombs, initNumberOfFires, maxfuel);
        if (numberOfBombs > 0)
            SpawnBombs(numberOfBombs);
        if (IsUnderControl)
            nsmoking = false;
        RPC_ReloadDone();
    }

    private void HandleReloadDone()
    {
        Log.Info($"calling RPC_ReloadDone in input auth, {DescribeStores()}");
        waitingToReload = false;

        // The answer may overtake the refilled state, so the counters show what is on its way.
        Battlefield.Show(Battle.Hub?.bombText, initNumberOfBombs);
        Battlefield.Show(Battle.Hub?.fireText, initNumberOfFires);
        if (!IsUnderControl)
            return;

        Battle.Screen?.RepairGunShots();
        Battlefield.Warn("Ready", Color.White);
        MyGameManager.Instance().OrNull()?.unlockAchievement(Achievements.SAFELANDING, "Safe Landing");
    }

    private string DescribeStores() =>
        $"fuel:{maxfuel} actual:{fuel} nbombs:{numberOfBombs} initb:{initNumberOfBombs}"
        + $" fires:{numberOfFires} initnu:{initNumberOfFires}";

    private bool IsFriendly(Node floor)
    {
        if (Battlefield.IsRunway(floor))
            return EveryRunwayIsFriendly || SmartFoxManager.getAirplaneTeam(avionid) == (floor.Name == Battlefield.EnemyRunway);

        if (RoomNetwork.Current is not { carrierBegins: true } || !Battlefield.IsCarrier(floor))
            return false;

        foreach (var carrier in Battle.Hub?.carriers ?? [])
        {
            if (carrier.Exists() && carrier.IsFriend() && carrier.Node.Tag == floor.Tag)
                return true;
        }

        return false;
    }

    private void WatchGaugesAndAirport()
    {
        if (!Battlefield.ShowsCockpit || Battlefield.Pilot is not { } controller)
        {
            AbandonRepair();
            return;
        }

        controller.ComputeSpeedometer();
        controller.ComputeAltimeter();
        controller.ComputeFuel();
        if (!IsUnderControl)
            return;

        bool isHome = isAtFriendAirport();
        if (isHome && speed <= StandingKmh)
            UseAirport(controller);
        else if ((!isHome || AskToStop()) && IsMultiplayer && Clock.Time > nextReporting)
            AbandonRepair();
    }

    private void UseAirport(MovingCharacterAirplane controller)
    {
        if (!IsMultiplayer)
        {
            if (IsDamagedOrSpent)
                RPC_ReloadAndRepair();
        }
        else if (Battle.Controller is { } network && network.DoIHaveEnvelope())
        {
            network.SendEnvelopeCaptured();
        }
        else if (!waitingToReload && (IsDamagedOrSpent || (int)fuel + FuelNotWorthFetching < maxfuel)
            && RepairBar is { reporting: false } bar)
        {
            Log.Info($"hitnumber:{hitNumber} ih:{initHitNumber} {DescribeStores()}");
            controller.bombIndex = -1;
            bar.DoReporting();
        }
    }

    /// <summary>Tells a pilot who rolls along his runway to brake. True when it is ammunition that he is missing.</summary>
    private bool AskToStop()
    {
        bool hasEnvelope = Battle.Controller?.DoIHaveEnvelope() == true;
        bool lacksAmmunition = numberOfBombs < initNumberOfBombs || numberOfFires < initNumberOfFires;
        if (!hasShownBrakeHint && (hasEnvelope || lacksAmmunition))
        {
            hasShownBrakeHint = true;
            Battlefield.Warn(hasEnvelope ? Battle.Text("HitTheBrakesEnvelope") : Battle.Text("HitTheBrakes"), Color.Red);
        }

        return lacksAmmunition && !hasEnvelope;
    }

    private void AbandonRepair()
    {
        if (RepairBar is not { reporting: true } bar)
            return;

        nextReporting = Clock.Time + ReportingRateSeconds;
        bar.StopReporting();
    }
}
