namespace Aerovant.Content;

/// <summary>Turns a figure toward the camera as it appears, wherever on its orbit the camera has got to.</summary>
internal sealed class FacesVisitor : Component
{
    protected override void OnStart()
    {
        if (Camera.Main is { } camera)
            Node.LookAt(camera.Node.Position with { Y = Node.Position.Y });
    }
}
