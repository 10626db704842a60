namespace Aerovant.Netcode;

/// <summary>Opens a client's packet.</summary>
/// <param name="Stamp">The client's own clock, which the host only echoes.</param>
/// <param name="SnapshotTick">The last snapshot that the client applied.</param>
/// <param name="NewestObjectId">The newest object that it knew then; what that snapshot said of newer ones was lost on it.</param>
internal readonly record struct InputsHeader(int Stamp, int SnapshotTick, int NewestObjectId);
