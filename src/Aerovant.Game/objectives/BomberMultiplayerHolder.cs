namespace Aerovant.Game;

/// <summary>The two bombers that team A protects.</summary>
public abstract partial class BomberMultiplayerHolder : ModeObject
{
    public abstract float b1 { get; }
    public abstract float b2 { get; }

    public abstract void GotHit1(UserData shooter, float damage);

    public abstract void GotHit2(UserData shooter, float damage);
}
