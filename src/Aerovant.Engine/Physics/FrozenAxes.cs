namespace Aerovant.Engine;

/// <summary>The world axes that a <see cref="Body"/> may not move along or turn about.</summary>
[Flags]
public enum FrozenAxes
{
    None = 0,
    MoveX = 1,
    MoveY = 2,
    MoveZ = 4,
    TurnX = 8,
    TurnY = 16,
    TurnZ = 32,
    Move = MoveX | MoveY | MoveZ,
    Turn = TurnX | TurnY | TurnZ,
    All = Move | Turn,
}
