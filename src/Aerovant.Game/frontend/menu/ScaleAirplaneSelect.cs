namespace Aerovant.Game;

/// <summary>Stretches the hangar's trim.</summary>
public sealed class ScaleAirplaneSelect : ScreenStretch;
