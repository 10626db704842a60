namespace Aerovant.Game;

/// <summary>A networked object that a mode is played for.</summary>
public abstract partial class ModeObject : NetBehaviour
{
    /// <summary>Sets the object up for the field, once, when this peer leaves the hangar.</summary>
    public abstract void Init();
}
