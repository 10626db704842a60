/*
 * Declares the state that a concrete vehicle must store, with hit points, shells and bombs each
 * kept beside the amount it was set up with.
 */
namespace Aerovant.Game;

/// <summary>A ground vehicle, as the room sets it up.</summary>
public abstract partial class TankEngineManager : NetBehaviour
{
    public int isTankFromParachuteOrHangar;

    public abstract int tankid { get; set; }
    public abstract TankType tanktype { get; set; }
    public abstract float hitNumber { get; set; }
    /// <summary>
    /// Smoke starts once hitNumber falls to half of this, so at 50 of 100.
    /// </summary>
    public abstract float initHitNumber { get; set; }
    public abstract short numberOfFires { get; set; }
    public abstract short initNumberOfFires { get; set; }
    public abstract sbyte numberOfBombs { get; set; }
    public abstract sbyte initNumberOfBombs { get; set; }
    public abstract float maxpower { get; set; }
    public abstract float maneuver { get; set; }
    public abstract float damage { get; set; }
    public abstract float distance { get; set; }
    public abstract float reload { get; set; }
}
