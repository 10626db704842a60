namespace Aerovant.Testing;

/// <summary>How a virtual network treats each datagram. The jitter is the width of the spread around each one-way delay.</summary>
public sealed record LinkQuality(double RoundTripSeconds = 0, double JitterSeconds = 0, double Loss = 0, double Duplication = 0)
{
    public static LinkQuality Perfect { get; } = new();

    /// <summary>The worst connection on which the game is meant to play well.</summary>
    public static LinkQuality Poor { get; } = new(RoundTripSeconds: 0.15, JitterSeconds: 0.03, Loss: 0.05, Duplication: 0.02);
}
