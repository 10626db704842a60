/*
 * Holds a vehicle's spawn choice, spawn pose and flight, water and loading flags as public fields
 * that other code writes directly. The action calls have empty bodies, and the queries give a
 * fixed false or 0.
 */
namespace Aerovant.Game;

public abstract partial class PropellerManager : Component
{
    public enum SpawnType { Init, Restart, Reenter }
    public int avionid, textureId, currentSpawnPoint;
    public SpawnType spawnType;
    public Vector3 spawnPoint;
    public Quaternion spawnRot;
    public bool spawned, outOfPlane, IsUnderWater, bombEnabled, dualGun, controlReleased, crashed, onWater, grounded, staticplane;
    /// <summary>
    /// The map pass writes tooFar for parked planes and pilots' vehicles, so a value set elsewhere
    /// lasts only until that pass reaches the vehicle.
    /// </summary>
    public bool droppedWheel, waitingToReload, tooFar;
    public float height, farViewAirplaneDistance;
    public Node? currentlyObjectHit;
    public GearDirection CurrentGearDirection;
    /// <summary>
    /// The cast throws InvalidCastException when this vehicle is not an EngineManager, so read it
    /// only where the kind is known.
    /// </summary>
    public EngineManager AsEngine => (EngineManager)this;
    public void MoveBomberTray(GearDirection d, bool enforce) { }
    public void SetRocketOrBombHud() { }
    public void MoveOutPlane() { }
    public void Jump() { }
    public void hideMist() { }
    public void MoveGear(GearDirection d) { }
    public void RPC_ReloadAndRepair() { }
    public bool HasRetractableGear() => false;
    public bool isAtFriendAirport() => false;
    public float GetMaxPower() => 0;
    public int GetBombIndex() => 0;
    public int GetAddPower() => 0;
    public int getId() => 0;
}
