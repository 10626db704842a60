namespace Aerovant.Game;

/// <summary>A part of a zeppelin that can be hit. Unless it has been told whose it is, it belongs to the battle's one zeppelin.</summary>
public abstract class ZeppelinPart : Component, Colisionable
{
    public ColisionableZep? protection
    {
        get => field = field.OrNull() ?? (SmartFoxManager.IsMultiplayerAndConnected
            ? MySpawner.Instance.zeppelin as ColisionableZep
            : MyGameManager.Instance().realBaseGame?.GetInChildren<ColisionableZep>(includeInactive: true));
        set;
    }

    public abstract void gotHit(int bywho, float power, string? where);

    public void gotBombed(int byWho, float damage, bool isGrenade) => protection?.gotBombed(byWho, damage, isGrenade);

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;
}
