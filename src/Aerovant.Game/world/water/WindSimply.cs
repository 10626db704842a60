namespace Aerovant.Game;

/// <summary>A volume that pushes the bodies inside it along its own up direction.</summary>
public sealed class WindSimply : Component, ITriggerListener
{
    /// <summary>Given in hundredths of the impulse of one step.</summary>
    public float lift = 30;

    public void TriggerEntered(Collider other)
    {
    }

    public void TriggerStayed(Collider other) => other.Node.Get<Body>()?.AddForce(Node.Up * lift, Push.Impulse);

    protected override void OnStart()
    {
        Node.Get<Collider>()?.IsTrigger = true;
        lift /= 100;
    }
}
