namespace Aerovant.Game;

/// <summary>A blast. On the ground it leaves a scar and, for a moment, a zone that destroys land units.</summary>
public sealed class Explosion_FA : Component
{
    private const float ScarWithinMetres = 60;

    public Sound explosionSoundClip = null!;
    public Template? decal;
    public Template? deathZone;

    protected override void OnCreate()
    {
        Node.PlayBattleSound(explosionSoundClip);
        Node.Destroy(30);
        deathZone?.Instantiate(Node.Position, Node.Rotation);

        // A missile bursts as soon as it feels the ground, which may still be well below it.
        Vector3 above = Node.Position + Vector3.Up;
        if (Physics.Raycast(above, Vector3.Down, out RayHit ground, ScarWithinMetres, Battlefield.TerrainMask))
            decal?.Instantiate(ground.Point, Quaternion.FromTo(Vector3.Up, ground.Normal));
    }
}
