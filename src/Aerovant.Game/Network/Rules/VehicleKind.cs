namespace Aerovant.Game;

/// <summary>What a shooter or his victim was in, as a kill report numbers it.</summary>
public enum VehicleKind
{
    Airplane = 1,
    Tank = 2,
    OnFoot = 3,
    Parachute = 4,
}
