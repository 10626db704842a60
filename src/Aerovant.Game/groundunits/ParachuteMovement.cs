/*
 * Declares what the vehicles, the body mover and the figure's animation ask of a person, and
 * leaves the answers to a derived class.
 */
namespace Aerovant.Game;

/// <summary>A person under a canopy, on foot or in a seat, as the room and the vehicles know him.</summary>
public abstract partial class ParachuteMovement : NetBehaviour
{
    public abstract UserData? userData { get; }
    /// <summary>
    /// True picks walking, climbing and swimming in the movement step; false lets him sink under
    /// the canopy.
    /// </summary>
    public abstract bool isFPS { get; set; }
    public abstract bool isOculus { get; set; }
    public abstract bool comesFromStaticPlane { get; set; }
    public abstract bool isTeleporting { get; set; }
    public abstract int carrierParented { get; set; }
    /// <summary>
    /// Ends the movement step early and outranks the seat and every other motion in the figure's
    /// choice.
    /// </summary>
    public abstract bool crashed { get; set; }
    public abstract float explosionDirection { get; }
    public abstract float hitNumber { get; set; }
    public abstract float initHitNumber { get; set; }
    public abstract short numberOfFires { get; set; }
    public abstract short initNumberOfFires { get; set; }

    public abstract Body getRigidbody();

    public abstract void IgnoreBetweenColliders(EngineManager vehicle, bool ignore);

    public abstract void RPC_ExitSeat();

    public abstract void RPC_GotHitFlak(int shooterid, int seatid, bool grenade, bool bomb, float power, uint internalid);
}
