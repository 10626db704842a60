namespace Aerovant.Game;

/// <summary>The screen that owns a hangar record.</summary>
public interface IAirplaneSelection
{
    Label YouHaveLb { get; }

    bool IsSinglePlayer { get; }
}
