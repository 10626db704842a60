namespace Aerovant.Game;

/// <summary>Carries its object slowly round the world's origin.</summary>
public sealed class RotateAnimation : Component
{
    private const float DegreesPerSecond = 20;

    /// <summary>The axis: 1 is x, 2 is x backwards, anything else is y.</summary>
    public int v;

    protected override void OnUpdate() =>
        Node.RotateAround(Vector3.Zero, v == 1 ? Vector3.Right : v == 2 ? Vector3.Left : Vector3.Up, DegreesPerSecond * Clock.DeltaTime);
}
