namespace Aerovant.Game;

/// <summary>The train that team A protects.</summary>
public abstract partial class TrainMultiplayerMove : ModeObject
{
    /// <summary>Its remaining life.</summary>
    public abstract float hl { get; }

    public abstract void GotHit(UserData shooter, float damage);
}
