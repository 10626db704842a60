namespace Aerovant.Netcode;

/// <summary>Where one networked property lies among its behaviour's words.</summary>
public sealed record NetProperty(string Name, int Offset, int WordCount);
