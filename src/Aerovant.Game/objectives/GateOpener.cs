namespace Aerovant.Game;

/// <summary>A gate that the first bullet takes away.</summary>
public sealed class GateOpener : Component, Colisionable
{
    public void gotHit(int bywho, float power, string where) => Node.Destroy();

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
    }

    public string? getName() => null;

    public int getId() => PlayerIds.None;
}
