namespace Aerovant.Desktop;

/// <summary>The machine cannot give the game a window. The message is one sentence for the player.</summary>
public sealed class WindowException(string message) : Exception(message);
