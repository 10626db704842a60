namespace Aerovant.Game;

/// <summary>The zeppelin that team B protects: two engines and a hull.</summary>
public abstract partial class ZeppelinMultiplayerMove : ModeObject
{
    public static bool showZepLog;

    public abstract float zepFan1 { get; }
    public abstract float zepFan2 { get; }
    public abstract float zepLife { get; }

    public abstract void GotHit1(UserData shooter, float damage);

    public abstract void GotHit2(UserData shooter, float damage);

    public abstract void GotHit(UserData shooter, float damage);
}
