namespace Aerovant.Game;

/// <summary>Passes the hits on one collider of the escorted airplane on to it.</summary>
public sealed class SeekProtectionCollider : Component, Colisionable
{
    public SeekProtection protection = null!;

    public void gotHit(int bywho, float power, string? where) => protection.gotHit(bywho, power, where);

    public void gotBombed(int byWho, float damage, bool isGrenade) => protection.Explode();

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;
}
