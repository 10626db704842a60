/*
 * Keeps a wagon trailing at a fixed spacing. Couple measures the gap to chainedAt once; after that
 * UpdateFollow turns the wagon towards that node and sets it back by the gap. The train calls
 * UpdateFollow after moving its locomotive.
 */
namespace Aerovant.Game;

/// <summary>A wagon, coupled at a fixed distance behind what it follows. A hit on it reaches the train at half strength.</summary>
public sealed class TrainFollow : Component, Colisionable
{
    public TrainMultiplayerMove locomotive = null!;
    public Node chainedAt = null!;
    public Node? center;

    public bool initialized { get; private set; }

    public float distance { get; private set; }

    public void Init()
    {
        if (initialized || center is null)
            return;

        Couple();
    }

    public void UpdateFollow()
    {
        // A wagon that Init passed over for want of a center is coupled here, at whatever gap it
        // has now.
        if (!initialized)
            Couple();

        Node.LookAt(chainedAt.Position, Vector3.Up);
        // Forward is read after the turn above, so it points at chainedAt.
        Node.Position = chainedAt.Position - Node.Forward * distance;
    }

    public void gotHit(int bywho, float power, string where) => locomotive.gotHit(bywho, power / 2, where);

    public void gotBombed(int byWho, float damage, bool isGrenade) => locomotive.gotBombed(byWho, damage / 2, isGrenade);

    public string getName() => Node.Name;

    public int getId() => PlayerId.NoneValue;

    protected override void OnStart() => Init();

    private void Couple() => (distance, initialized) = (Vector3.Distance(chainedAt.Position, Node.Position), true);
}
