/*
 * Turns the throttle into movement along the nose and keeps account of fuel. Velocity_Manager runs
 * early in each fixed step: FollowThrottle lets the speed trail the throttle, SumAirspeed adds the
 * effects of gravity and braking, and the sum goes to the body as its velocity. The throttle moves
 * through ThrottleUp and ThrottleDown, whose limits are fractions of velocity_Standard, set by
 * EquipByType. On an airfield velocityInAirport replaces the airspeed.
 */
namespace Aerovant.Game;

// Speed, fuel, and what gravity does to an aircraft that flies or falls.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float SlowestAirspeed = 20;
    private const float ReserveFuel = 150;
    private const float EngineResponse = 0.5f;
    private const float BankDriftDegrees = 0.003f;

    public float fuel = 12000;

    /// <summary>The engine's share of the airspeed, which follows the throttle with a lag.</summary>
    public float velocityAircraft;

    private float velocity_Standard;
    private float throttle_Aircraft;
    private float velocityAdvanced;
    private float velocityInAirport;
    private float velocityEffectByGravity;

    /// <summary>Braking in front of an obstacle; never positive.</summary>
    private float velocityEffectForAC;
    private bool fallsToTheLeft;

    private void Velocity_Manager()
    {
        FollowThrottle();
        if (IsAirborne)
        {
            SumAirspeed();
            // Flying burns one unit a second, and the floor also catches what GravityEffects took
            // off for climbing. Below the reserve, the order to return is given again on each
            // airborne step.
            fuel = MathF.Max(0, fuel - Dt);
            if (fuel < ReserveFuel)
                BeginOrder(OrderByWingCommand.ReturnCombatReady);
        }

        if (!signal_IsDestroyed && Force.IsInService(this))
            m_rigidbody.Velocity = Node.Forward * (signal_InAirport ? velocityInAirport : velocityAdvanced);
    }

    private void FollowThrottle()
    {
        // After destruction only the throttle fades here; velocityAircraft is left to
        // FallingDownToLand.
        if (signal_IsDestroyed)
            throttle_Aircraft = Maths.Lerp(throttle_Aircraft, 0, EngineResponse * Dt);
        else if (IsHelicopter && signal_Landing)
            return;
        else if (!signal_InAirport)
            velocityAircraft = Maths.Lerp(velocityAircraft, throttle_Aircraft, EngineResponse * Dt);
        else if (IsHelicopter)
            velocityInAirport = velocityAdvanced = 0;
        else
            velocityInAirport = Maths.Lerp(velocityInAirport, throttle_Aircraft, EngineResponse * Dt);
    }

    private void SumAirspeed()
    {
        // An airplane never drops below 20 here: 30 from the engine with braking of -15 still
        // gives 20. A helicopter has no such floor and can hover.
        if (!IsHelicopter)
            velocityAdvanced = MathF.Max(velocityAircraft + velocityEffectByGravity + velocityEffectForAC, SlowestAirspeed);
        else if (signal_TakingOff)
            velocityAircraft = velocityAdvanced = 0;
        else
            velocityAdvanced = velocityAircraft + (signal_Landing ? 0 : velocityEffectForAC);
    }

    private void GravityEffects()
    {
        // Positive when the nose is below the tail. With pilotage 2, a drop of 3 and an engine
        // speed of 200, the gain is 2 * 3 * 10 / 200 = 0.3. The test for zero speed prevents a
        // division by zero, and exactly level flight keeps the last value.
        float dive = point_Behind.Y - point_Front.Y;
        if (velocityAircraft == 0)
            velocityEffectByGravity = 0;
        else if (dive != 0)
            velocityEffectByGravity = pilotage * dive * 10 / velocityAircraft;
        if (dive < 0)
            fuel -= 1.8f * Dt;

        // CompareTo yields only a sign, so the drift is the same for any bank and stops when the
        // wings are level.
        Node.Rotate(0, BankDriftDegrees * point_Left.Y.CompareTo(point_Right.Y), 0);
    }

    private void FallingDownToLand()
    {
        if (statusFlight != StatusFlight.FallingDown)
            return;

        float degrees = IsHelicopter ? 0.02f : 0.08f;
        Node.Rotate(point_Up.Y > point_Down.Y ? degrees : -degrees, 0, 0);
        Node.Rotate(0, point_Left.Y > point_Right.Y ? degrees : -degrees, 0);
        // The fall gains one unit of speed a second until it reaches the limit for its type.
        if (velocityAircraft < (IsHelicopter ? 310 : 210))
            velocityAircraft += Dt;
        if (!IsHelicopter)
            Node.Rotate(0, 0, fallsToTheLeft ? 2 : -2);
    }

    private void ThrottleUp(float perSecond, float toFraction)
    {
        // The limit is tested before the step, so the throttle can pass it by up to one step. For
        // a jet, 0.8 means 0.8 * 350 = 280.
        if (throttle_Aircraft < toFraction * velocity_Standard)
            throttle_Aircraft += perSecond * Dt;
    }

    private void ThrottleDown(float perSecond, float toFraction)
    {
        if (throttle_Aircraft > toFraction * velocity_Standard)
            throttle_Aircraft = MathF.Max(0, throttle_Aircraft - perSecond * Dt);
    }
}
