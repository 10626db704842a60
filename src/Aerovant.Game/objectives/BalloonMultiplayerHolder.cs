namespace Aerovant.Game;

/// <summary>The observation balloons: two of team A (f) and two of team B (e).</summary>
public abstract partial class BalloonMultiplayerHolder : ModeObject
{
    public abstract float f1 { get; }
    public abstract float f2 { get; }
    public abstract float e1 { get; }
    public abstract float e2 { get; }

    public abstract void GotHitF1(UserData shooter, float damage);

    public abstract void GotHitF2(UserData shooter, float damage);

    public abstract void GotHitE1(UserData shooter, float damage);

    public abstract void GotHitE2(UserData shooter, float damage);
}
