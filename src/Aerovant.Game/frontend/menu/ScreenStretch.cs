namespace Aerovant.Game;

/// <summary>Stretches its node sideways from 4:3 to the shape of a flat screen. It is for trim; round things belong elsewhere.</summary>
public abstract class ScreenStretch : Component
{
    public const float standardRatio = 4 / 3f;

    protected override void OnCreate() => Stretch();

    protected override void OnUpdate() => Stretch();

    private void Stretch()
    {
        var scale = new Vector3(Screen.Aspect / standardRatio, 1, 1);
        if (!MyInputManager.isOculus && Node.LocalScale != scale)
            Node.LocalScale = scale;
    }
}
