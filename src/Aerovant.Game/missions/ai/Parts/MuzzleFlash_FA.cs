/*
 * Gives the node a new random uniform scale and a further roll of 1 to 80 degrees, at most once in
 * displayRate seconds.
 */
namespace Aerovant.Game;

/// <summary>Makes a gun's flash flicker in size and roll.</summary>
public sealed class MuzzleFlash_FA : Component
{
    public float displayRate = 0.05f;
    public float minSize = 5;
    public float maxSize = 15;

    private double nextFire;

    protected override void OnUpdate()
    {
        if (Clock.Time <= nextFire)
            return;

        nextFire = Clock.Time + displayRate;
        Node.LocalScale = new Vector3(Rng.Range(minSize, maxSize));
        Node.Rotate(0, 0, Rng.Range(1f, 80f));
    }
}
