namespace Aerovant.Game;

/// <summary>Replicates the pose of an object that has no body.</summary>
public sealed class MyNetworkTransform : NetTransform
{
    public new void Teleport(Vector3? position = null, Quaternion? rotation = null)
    {
        Log.Info($"teleporting to:{position} currentpos:{Node.Position}");
        base.Teleport(position, rotation);
    }
}
