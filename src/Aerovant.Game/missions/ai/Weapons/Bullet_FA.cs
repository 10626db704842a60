namespace Aerovant.Game;

/// <summary>A tracer bullet that stops at the ground, and vanishes in an aircraft.</summary>
public sealed class Bullet_FA : Missile_FA, ITriggerListener
{
    public float velocityBullet;
    public bool spreadsWide;

    public void TriggerEntered(Collider other)
    {
        if (BattleTags.IsAircraft(other.Node))
            Node.Destroy(0.01f);
    }

    protected override void OnCreate()
    {
        if (spreadsWide)
            Scatter(-1.8f, -1.2f, 1.2f);
        else
            Scatter(-0.8f, -0.2f, 0.2f);
        Node.Destroy(5);
    }

    protected override void OnFixedStep()
    {
        Drive(velocityBullet);
        DetectLand(15, 15, lingerSeconds: 0);
    }
}
