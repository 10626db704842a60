namespace Aerovant.Game;

/// <summary>What moves a person on foot.</summary>
public abstract partial class MyKCCController : Component
{
    public abstract void SetPositionAndRotation(Vector3 position, Quaternion rotation);
}
