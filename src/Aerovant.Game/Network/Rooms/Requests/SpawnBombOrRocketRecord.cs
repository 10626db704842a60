namespace Aerovant.Game;

/// <summary>A request for a bomb or a rocket to hang on a rack of the airplane <paramref name="id"/>.</summary>
public sealed record SpawnBombOrRocketRecord(PlayerId input, NetObject? id, bool isBomb, Vector3 pos, Quaternion rot, int holderIndex);

/// <summary>A request for an atomic bomb to hang on a rack of the airplane <paramref name="id"/>.</summary>
public sealed record SpawnAtomicBombRecord(PlayerId input, NetObject? id, Vector3 pos, Quaternion rot, int holderIndex);
