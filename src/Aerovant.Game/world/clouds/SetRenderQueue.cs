namespace Aerovant.Game;

/// <summary>Fixes where its object's renderer comes in the order of drawing.</summary>
public sealed class SetRenderQueue : Component
{
    public int renderQueueValue = MoveCloudC.CloudQueue;

    protected override void OnStart() => Node.Require<Renderer>().Material.RenderQueue = renderQueueValue;
}
