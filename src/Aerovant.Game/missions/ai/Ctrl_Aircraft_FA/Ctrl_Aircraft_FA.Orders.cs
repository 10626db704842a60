/*
 * Takes orders from Side.Channels and flies the present one. UpdateInformationFromWingCommandInfo
 * sets flightOrder at once and, for most orders, starts Obey, which waits for this aircraft's
 * turn, asks CanObey and then sets the signals that the manoeuvres read. Flight_Manager runs the
 * manoeuvre that flightOrder names, one step at a time.
 */
using static Aerovant.Game.OrderByWingCommand;

namespace Aerovant.Game;

// Hearing the commander's orders, and flying the manoeuvre of the present one.
public sealed partial class Ctrl_Aircraft_FA
{
    private const int RunwayIntervalSeconds = 7;
    private const int EngageIntervalSeconds = 2;

    private void UpdateInformationFromWingCommandInfo()
    {
        foreach (OrderChannel channel in Side.Channels)
        {
            if (!channel.IsHandingOut)
                continue;

            BeginOrder(channel.Order);
            flightOrder = channel.Order;
        }
    }

    /// <summary>Carries an order out when this aircraft's turn in the formation has come.</summary>
    private void BeginOrder(OrderByWingCommand order)
    {
        // Escort and IndicatedPath skip Obey, so the signals of an earlier order stay as they
        // were.
        if (order is not (Escort or IndicatedPath))
            StartRoutine(Obey(order));
    }

    private IEnumerator<Wait> Obey(OrderByWingCommand order)
    {
        // Place 0 does not wait; place 3 waits 21 seconds to take off or land, 6 for Aerovant and
        // 3 for other orders.
        yield return Wait.Seconds(formationOrder * order switch
        {
            TakingOff or Landing => RunwayIntervalSeconds,
            OrderByWingCommand.Aerovant => EngageIntervalSeconds,
            _ => 1,
        });

        // Asked after the wait, because the aircraft may have landed or been shot down meanwhile.
        if (!CanObey(order))
            yield break;

        flightOrder = order;
        signal_FlyToBombingTarget = false;
        signal_FlyInFormation = order == Formation;
        if (order != Formation)
            (signal_TakingOff, signal_Landing) = (order == TakingOff, order == Landing);
        if (order == TakingOff)
            destination_TL = 1;
        else if (order == Landing && !signal_IsEnemy)
            destination_TL = 0;
    }

    private bool CanObey(OrderByWingCommand order) => order switch
    {
        TakingOff => !signal_Landing && statusFlight == StatusFlight.Land,
        Landing => !signal_TakingOff && statusFlight == StatusFlight.Air,
        _ => IsAirborne,
    };

    // The order is read afresh for each manoeuvre, so that one that ends hands over within the same step.
    private void Flight_Manager()
    {
        GravityEffects();
        if (signal_IsPlayer || signal_LimitedAltitude || signal_LimitedArea)
            return;

        // Tested ahead of the manoeuvres, so one that ends by setting ReturnCombatReady is
        // followed by the return flight in the next step.
        if (flightOrder == ReturnCombatReady && IsAirborne)
        {
            FlyToReturnPoint(point_Return);
            AvoidCrashToLand();
        }

        if (flightOrder == TakingOff)
            TakingOffMission();
        if (flightOrder == Landing)
            LandingMission();
        if (flightOrder == OrderByWingCommand.Aerovant)
            FlyToAerovantTarget();
        if (flightOrder == Bombing)
        {
            BombingTarget_Manager();
            // When the manager gives up, this still flies one step, toward the return point that
            // it has just set.
            BombingTactic(point_BombingTarget.Position);
        }

        if (flightOrder == Formation)
            FlyInFormation();
        if (flightOrder == IndicatedPath)
            FlyToIndicatedPoint(point_FieldCenter);
        if (IsHelicopter)
            ControlTiltOnZAxisToStabilize(0.8f);
    }
}
