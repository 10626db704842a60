/*
 * Gives a splinter a random spin, size and angle as it starts, and schedules its removal.
 */
namespace Aerovant.Game;

/// <summary>One tumbling splinter of a blast.</summary>
public sealed class Fragments_FA : Component
{
    protected override void OnStart()
    {
        Node.Require<Body>().AngularVelocity = Rng.InsideUnitSphere * 10;
        // Each axis is drawn separately, so splinters are uneven, with sides from about 0.09 to
        // 0.25.
        Node.LocalScale = new Vector3(Side(), Side(), Side()) * Rng.Range(3f, 5f);
        Node.Rotate(Rng.Value, Rng.Value, Rng.Value);
        Node.Destroy(5);

        static float Side() => Rng.Range(0.03f, 0.05f);
    }
}
