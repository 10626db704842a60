namespace Aerovant.Game;

/// <summary>A scenery tank as a target: bullets wear it down and silence it, a bomb sets it on fire and takes it away.</summary>
public sealed class TankCollider : Component, Colisionable
{
    private const float RemovedAfterSeconds = 30;

    public TankExplosion explosion = null!;
    public float count = 5;

    private MovingAirplane? movingAirplane;

    /// <summary>The tank is out of action.</summary>
    public bool destroyed { get; private set; }

    public void gotHit(int byWho, float power, string where)
    {
        count -= power;
        if (count <= 0)
            destroyed = true;
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (destroyed)
            return;

        destroyed = true;
        explosion.ExplodeCrash();
        CallLater(Killed, RemovedAfterSeconds);
    }

    public string? getName() => null;

    public int getId() => PlayerId.NoneValue;

    public void Killed()
    {
        movingAirplane.OrNull()?.RemoveDistanceObject(Node);
        Node.Destroy();
    }

    protected override void OnStart()
    {
        movingAirplane = Scenes.Find("airplane")?.Get<MovingAirplane>();
        movingAirplane?.AddDistanceObject(Node);
    }

    protected override void OnDestroy() => movingAirplane.OrNull()?.RemoveDistanceObject(Node);
}
