namespace Aerovant.Game;

/// <summary>A sinking flare. It is only a sight, and decoys nothing.</summary>
public sealed class Flare_FA : Component
{
    protected override void OnStart() => Node.Destroy(5);

    protected override void OnUpdate() => Node.Require<Body>().Velocity = -Node.Up * 450 * Clock.DeltaTime;
}
