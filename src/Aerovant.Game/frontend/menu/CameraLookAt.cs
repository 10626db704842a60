namespace Aerovant.Game;

/// <summary>Keeps its node turned towards a target.</summary>
public sealed class CameraLookAt : Component
{
    public Node target = null!;

    protected override void OnUpdate() => Node.LookAt(target.Position);
}
