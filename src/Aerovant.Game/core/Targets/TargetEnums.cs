/*
 * Gives unit kinds, wing orders and flight states fixed numbers; StatusFlight names no 0, so a
 * default value there matches none of its states.
 */
namespace Aerovant.Game;

public enum TargetType
{
    Airplane = 0,
    Land = 1,
}

public enum AircraftType
{
    Propeller = 0,
    Bomber = 1,
    Jet = 2,
    Helicopter = 3,
}

public enum OrderByWingCommand
{
    Landing = -1,
    ReturnCombatReady = 0,
    TakingOff = 1,

    /// <summary>Air combat.</summary>
    Aerovant = 2,
    Bombing = 3,
    Formation = 4,
    Escort = 5,
    IndicatedPath = 9,
}

public enum StatusFlight
{
    FallingDown = -3,
    Crashed = -2,
    Land = -1,
    Air = 1,
}
