/*
 * Sets the bomb's velocity along its nose at every fixed step until it bursts on entering ground.
 * OnCreate feels for a launcher with short rays; from an aircraft of OurForces it takes over the
 * speed and the type, and only a Bomber's bomb sinks as well.
 */
namespace Aerovant.Game;

/// <summary>
/// A bomb that flies on along its nose. It never learns its launcher's target, so even a guided one flies straight.
/// </summary>
public sealed class Bomb_FA : Missile_FA, ITriggerListener
{
    private const float FastestSinkPerStep = 20;

    public float velocityBomb = 300;
    public Sound bombSoundClip = null!;

    private AircraftType aircraftType;
    private float grv;

    public void TriggerEntered(Collider other)
    {
        if (BattleTags.IsGround(other.Node))
            Burst(explosion, other.Node, 1.5f);
    }

    protected override void OnCreate()
    {
        Drive(velocityBomb);
        Scatter(-0.5f, 0.5f, 0.5f);
        Node.PlayBattleSound(bombSoundClip);
        ArmLater();
        Node.Destroy(30);
        if (Feel(50, 50) is { Tag: BattleTags.OurForces } launcher && launcher.Get<Ctrl_Aircraft_FA>() is { } aircraft)
            (velocityBomb, aircraftType) = (launcher.Require<Body>().Velocity.Length(), aircraft.aircraftType);
    }

    protected override void OnFixedStep()
    {
        Drive(velocityBomb);
        if (signal_IsExplosion || aircraftType != AircraftType.Bomber)
            return;

        // The sink moves the position itself, because Drive overwrites the velocity. With steps of
        // 0.02 s, grv is 0.02 after one step and 0.04 after two.
        if (grv < FastestSinkPerStep)
            grv += Clock.DeltaTime;
        Node.Position += Vector3.Down * grv;
    }
}
