namespace Aerovant.Game;

/// <summary>Where a wing tip or the nose of an airplane meets water.</summary>
internal readonly record struct WaterTouch(Vector3 OnAirplane, Vector3 OnWater)
{
    public const float SplashSeconds = 1;
    public const string BigSplash = "preBigSplash";

    private const float ReachMetres = 10;

    /// <summary>Feels to the right, to the left and ahead, and takes the nearest water.</summary>
    public static WaterTouch? Find(Node airplane)
    {
        WaterTouch? nearest = null;
        float reach = ReachMetres;
        foreach (var arm in (ReadOnlySpan<Vector3>)[2 * airplane.Right, -2 * airplane.Right, 4 * airplane.Forward])
        {
            if (Physics.Raycast(airplane.Position, arm, out var hit, reach, Battlefield.WaterMask))
                (nearest, reach) = (new WaterTouch(airplane.Position + arm, hit.Point), hit.Distance);
        }

        return nearest;
    }

    public static Node? Splash(Vector3 position, Quaternion heading, string template = "preSmallSplash")
    {
        var splash = Assets.Load<Template>(template)?.Instantiate(position, heading, Battlefield.Root);
        Battlefield.PlayEffect(splash?.Get<SoundSource>());
        return splash;
    }
}
