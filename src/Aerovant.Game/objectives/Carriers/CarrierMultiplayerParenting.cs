namespace Aerovant.Game;

/// <summary>A part of a carrier that blasts reach; it passes them on to its carrier. Bullets do nothing to it.</summary>
public sealed class CarrierMultiplayerParenting : Component, Colisionable
{
    public CarrierMultiplayerMove carrierMove = null!;

    public void gotHit(int bywho, float power, string where)
    {
    }

    public void gotBombed(int byWho, float damage, bool isGrenade) => carrierMove.gotBombed(byWho, damage, isGrenade);

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;
}
