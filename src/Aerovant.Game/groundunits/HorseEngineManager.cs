namespace Aerovant.Game;

/// <summary>A horse with its rider.</summary>
public abstract partial class HorseEngineManager : TankEngineManager
{
    public abstract byte Pilot { get; set; }
}
