/*
 * Files each carrier in a fixed slot, keeps its icon on the map and runs the clock of a player on
 * a deck. CarrierStartCountDown begins the clock and CarrierStopCountDown asks for its end after a
 * short grace, which StopCountDown refuses if the vehicle is on a carrier by then. WatchCarriers
 * looks at the same state itself: it cancels the clock for the dead, reports holding for the
 * living, and stops a clock still running off the deck. timeTookOff links one landing to the next.
 */
namespace Aerovant.Game;

// The aircraft carriers: their icons, the limit on standing on a deck, and holding a deck to capture it.
public sealed partial class MovingAirplane
{
    /// <summary>
    /// These ids serve both as holder keys and as the value of a vehicle's carrierParented while it
    /// is on that deck, so the two uses must stay equal.
    /// </summary>
    public const int LeftCarrierId = -5;
    public const int RightCarrierId = -7;
    public const float movementRate = 1;

    private const int DeckSeconds = 90;
    private const int TouchAndGoSeconds = 6;
    private const float FreshLandingAfterSeconds = 10;
    private const float LeaveDeckGraceSeconds = 1.5f;

    private double? timeTookOff;
    /// <summary>
    /// The time the next report falls due. Due at 10 and sent at 10.02, it moves to 11; sent at 12
    /// after a pause, it moves to 13.
    /// </summary>
    private double nextMovement;

    /// <summary>The right carrier, then the left.</summary>
    public CarrierMultiplayerMove?[] carriers { get; } = new CarrierMultiplayerMove?[2];

    public bool landedInCarrier => Live is { } controller && IsOnCarrier(controller.rotor);

    private static GameTypeEnum Mode => SmartFoxManager.gameType;

    private static bool SpawnsOnCarriers =>
        Mode is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert or GameTypeEnum.TeamAerovant or GameTypeEnum.BombCarriers;

    public void SetCarriers(CarrierMultiplayerMove? carrier)
    {
        // A carrier passed in again must stop here, or its spawn point would be added to the list
        // twice.
        if (carrier is null || carriers.Contains(carrier))
            return;

        // A name without this prefix counts as the left carrier, so renaming the node changes its
        // slot and its id.
        var isRight = carrier.Node.Name.StartsWith("CarrierRight", StringComparison.Ordinal);
        carriers[isRight ? 0 : 1] = carrier;
        if (SpawnsOnCarriers)
            sc.spawns = [.. sc.spawns, carrier.spawnPosition];
        NetworkAirplane.FileHolder(isRight ? RightCarrierId : LeftCarrierId, carrier.Node);
    }

    public void CarrierStartCountDown()
    {
        if (SpawnsOnCarriers || Mode == GameTypeEnum.BombSubmarine || IsDead() || Live is not MovingCharacterAirplane)
            return;
        if (countDown.IsCountDown())
            return;

        // Drops a stop still waiting out its 1.5 seconds of grace, so that it does not meet the
        // clock begun below.
        CancelCalls(StopCountDown);
        // A landing 8 seconds after the last noted take-off, with 40 seconds remaining, goes on
        // from 40; after 12 seconds it starts at 90. A null timeTookOff makes the comparison
        // false, so the clock starts in full.
        var resumes = Clock.Time - timeTookOff <= FreshLandingAfterSeconds && countDown.secondsRemaining > 0;
        countDown.BeginCountDown(resumes ? countDown.secondsRemaining : DeckSeconds, isAutoDestroy: false, calibrating: false);
    }

    public void CarrierStopCountDown() => CallLater(StopCountDown, LeaveDeckGraceSeconds);

    public void StopCountDown()
    {
        if (landedInCarrier)
            return;

        // Only a stop with 84 seconds or less left, so at least 6 used, is noted as a take-off. A
        // shorter touch leaves the earlier time, and so cannot renew the chance to resume.
        if (countDown.IsCountDown() && countDown.getTimeLeft() <= DeckSeconds - TouchAndGoSeconds)
            timeTookOff = Clock.Time;
        countDown.CancelCountDown();
    }

    private static bool IsOnCarrier(EngineManager vehicle) => vehicle.carrierParented is LeftCarrierId or RightCarrierId;

    private void WatchCarriers()
    {
        if (MySpawner.roomNetwork.OrNull() is not { carrierBegins: true })
            return;

        foreach (var carrier in carriers)
            ShowOnMap(carrier.OrNull());

        // Sets a starting time on the first pass with carriers under way; later passes keep what
        // StopCountDown wrote.
        timeTookOff ??= Clock.Time;
        if (landedInCarrier && IsDead())
        {
            countDown.CancelCountDown();
        }
        else if (landedInCarrier)
        {
            ReportHoldingTheDeck();
        }
        else if (countDown.IsCountDown())
        {
            Log.Error($"landed oncarrier was false:{landedInCarrier}");
            StopCountDown();
        }
    }

    private void ShowOnMap(CarrierMultiplayerMove? carrier)
    {
        if (carrier is null)
            return;

        // Setting a carrier's side, even to what it is, makes its icon anew.
        if (carrier.icon.Exists())
            PlaceOnMap(carrier.icon, carrier.Node.Position, IconDepth);
        else
            carrier.CarrierSideType = carrier.CarrierSideType;
    }

    private void ReportHoldingTheDeck()
    {
        if (Mode != GameTypeEnum.CaptureCarriers || Live is not MovingCharacterAirplane controller || !IsReportDue())
            return;

        // Slot 0 is the right carrier and slot 1 the left, so a vehicle on -5 reads slot 1.
        // Returning here leaves nextMovement alone, so the report stays due.
        if (!countDown.IsCountDown() || SmartFoxManager.GameIsOverLocally
            || carriers[controller.rotor.carrierParented == LeftCarrierId ? 1 : 0].OrNull() is not { } carrier)
            return;

        // The cadence keeps to whole seconds from the first report; after a pause it starts again from now.
        nextMovement = Clock.Time - nextMovement < movementRate ? nextMovement + movementRate : Clock.Time + movementRate;
        Log.Info($"holding the deck of {carrier.Node.Name}");
        carrier.RPC_Land();
    }

    // Game time is summed step by step, so a report that falls due on a step may read a hair early.
    private bool IsReportDue() => Clock.Time + Clock.FixedStep / 2 >= nextMovement;
}
