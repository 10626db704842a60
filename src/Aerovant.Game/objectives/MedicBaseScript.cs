namespace Aerovant.Game;

/// <summary>A stop on the medic's way.</summary>
public abstract partial class MedicBaseScript : Component
{
    public bool finalBase;

    public abstract void CheckStatus();
}
