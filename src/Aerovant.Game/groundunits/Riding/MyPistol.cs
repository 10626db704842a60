namespace Aerovant.Game;

/// <summary>The headset rider's pistol: its muzzle is where his shots leave from.</summary>
public sealed class MyPistol : Component
{
    public Node aiming = null!;
}
