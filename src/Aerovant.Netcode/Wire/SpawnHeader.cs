namespace Aerovant.Netcode;

/// <summary>Opens a spawn message; the template's name and the state follow.</summary>
internal readonly record struct SpawnHeader(int ObjectId, PlayerId InputAuthority, Vector3 Position, Quaternion Rotation);
