namespace Aerovant.Netcode;

/// <summary>Opens each part of a snapshot.</summary>
/// <param name="EchoedStamp">The stamp of a recent packet from this client.</param>
/// <param name="EchoArrivalTick">The tick that the host had reached when that packet came; 0 when none has.</param>
/// <param name="IsWhole">Nothing that changed was left out for lack of room.</param>
internal readonly record struct SnapshotHeader(int Tick, int EchoedStamp, int EchoArrivalTick, byte Part, byte PartCount, bool IsWhole);
