namespace Aerovant.Game;

/// <summary>A request for a pilot under a canopy.</summary>
public record SpawnParachuterData(
    int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit);

/// <summary>A request for a soldier on foot.</summary>
public sealed record SpawnFPSData(
    int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
    bool fromStaticPlane, bool teleporting)
    : SpawnParachuterData(pilotindex, isOculus, pos, rot, initFires, fires, initHit, hit);
