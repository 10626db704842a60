namespace Aerovant.Game;

/// <summary>A motorbike with its rider.</summary>
public abstract partial class BikeEngineManager : TankEngineManager
{
    public abstract byte Pilot { get; set; }
    public abstract bool isSideCar { get; }
}
