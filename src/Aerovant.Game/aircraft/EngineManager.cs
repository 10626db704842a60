namespace Aerovant.Game;

/// <param name="carrierAt">The holder id of the seat that must be left.</param>
public delegate void KickFromSeatHandler(int carrierAt, bool allowJump, bool despawned);

/// <summary>Every networked vehicle that can be driven, and the person on foot. Valid only while <see cref="spawned"/>.</summary>
public interface EngineManager : Colisionable
{
    event KickFromSeatHandler? OnKickFromSeat;

    Node Node { get; }

    NetObject NetObject { get; }

    bool spawned { get; set; }

    /// <summary>The owner's record.</summary>
    UserData? userData { get; }

    bool brake { get; set; }

    /// <summary>Setting it runs the crash once; it never goes back to false.</summary>
    bool crashed { get; set; }

    /// <summary>The driver has bailed out, died or parked.</summary>
    bool controlReleased { get; set; }

    /// <summary>What the vehicle rides on: -1 nothing, below that a holder of the scene, else owner's id × 100 + seat.</summary>
    int carrierParented { get; set; }

    /// <summary>Where a carried flag or envelope hangs.</summary>
    Node flagHolder { get; }

    /// <summary>The pilot's eye.</summary>
    Node oculusHeadp { get; }

    bool dualGun { get; set; }

    /// <summary>Beyond the local player's sight, so its colliders and visuals are hidden.</summary>
    bool tooFar { get; set; }

    float hitNumber { get; set; }

    float initHitNumber { get; set; }

    sbyte numberOfBombs { get; set; }

    sbyte initNumberOfBombs { get; set; }

    short numberOfFires { get; set; }

    short initNumberOfFires { get; set; }

    float fuel { get; set; }

    /// <summary>The runway, deck or water below; null over plain terrain.</summary>
    Node? currentlyObjectHit { get; set; }

    /// <summary>Metres above the floor.</summary>
    float height { get; set; }

    /// <summary>In km/h.</summary>
    float speed { get; set; }

    void ForceCrash();

    Body getRigidbody();

    /// <param name="internalid">The network id of the vehicle that was meant; any other ignores the call.</param>
    void RPC_GotHit(int shooterid, bool grenade, bool bomb, float power, uint internalid, string where, HitType hittype);

    List<Collider> GetColliders();

    float GetMaxPower();

    /// <summary>Shows or hides the body for the local player's own camera.</summary>
    void DisplayAirplane(bool show);

    bool IsNetworkPlayerDead();

    void PickUpRemoteEnvelope(bool isFriend);

    void RemoveEnvelope();

    bool IsSeatAvailable();

    TargetSettings? GetTargetSettings(int seat);

    /// <summary>The next free seat after this one, or this one when none is free.</summary>
    TargetSettings switchToNextAvailableSpot(TargetSettings current);

    void SomeoneSeated(bool seated);

    void KickFromSeat(int carrierSat, bool allowJump, bool despawned);

    void KickFromAllSeats(bool allowjump);

    List<ParachuteMovement>? getAllSeated();
}
