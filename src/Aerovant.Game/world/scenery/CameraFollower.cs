namespace Aerovant.Game;

/// <summary>Keeps its object with the main camera, unturned: the sky, and rain that falls only where it is seen.</summary>
public sealed class CameraFollower : Component
{
    /// <summary>Metres ahead of the camera.</summary>
    public float lead;

    public override int ExecutionOrder => 1000;

    protected override void OnLateUpdate()
    {
        if (Camera.Main is { } camera)
            Node.Position = camera.Node.Position + camera.Node.Forward * lead;
    }
}
