namespace Aerovant.Game;

/// <summary>Passes the hits on one collider of a zeppelin's hull on to it.</summary>
public sealed class ZepellinCollider : ZeppelinPart
{
    public override void gotHit(int bywho, float power, string? where) => protection?.gotHit(bywho, power, where!);
}
