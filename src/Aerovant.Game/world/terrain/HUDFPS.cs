namespace Aerovant.Game;

/// <summary>Measures a battle's frame rate, and gives up detail step by step while it is too low. It also starts the clouds.</summary>
public sealed class HUDFPS : Component
{
    private const float IntervalSeconds = 5;
    private const float TooSlow = 30;
    private const float AmplyFast = 85;

    // A longer frame is a load or a dragged window, which says nothing about the cost of drawing.
    private const float StallSeconds = 0.5f;

    private const float WideBillboardDistance = 300;
    private const float LeanBillboardDistance = 200;
    private const float LeanTreeDistance = 1000;

    public TerrainManager terrainManager = null!;
    public CloudC clouds = null!;

    private float seconds;
    private int frames;

    /// <summary>Frames per second over the last interval.</summary>
    public float fpsIn5Secs { get; private set; } = 60;

    public override int ExecutionOrder => terrainManager.ExecutionOrder + 1;

    protected override void OnCreate()
    {
        if (SmartFoxManager.IsServer)
        {
            Enabled = false;
            return;
        }

        // The shadow of one's own airplane tells one's height, so it stays when the player turns the scenery's off.
        bool wantsShadows = QualityManager.Instance.qualityLevel.shadows != QualityManager.ShadowType.None;
        SetShadows(wantsShadows ? ShadowKind.Full : ShadowKind.Near);

        Log.Info("setting up clouds");
        clouds.Node.SetActive(true);
        clouds.LoadWeather();
        clouds.MoveTimeForward(SmartFoxManager.gameBegins * 1000.0);
    }

    protected override void OnUpdate()
    {
        if (Clock.RealDeltaTime > StallSeconds)
            return;

        frames++;
        seconds += Clock.RealDeltaTime;
        if (seconds < IntervalSeconds)
            return;

        fpsIn5Secs = frames / seconds;
        (frames, seconds) = (0, 0);
        if (fpsIn5Secs < TooSlow && GiveUpDetail() is { } given)
            Log.Info($"{fpsIn5Secs:0.#} frames a second: {given}");
        else if (fpsIn5Secs > AmplyFast && terrainManager is { isHighlyDetailedTerrain: true, isGrassEnabled: false })
            terrainManager.EnableGrass(true);
    }

    /// <returns>What was given up, or null when nothing is left to give.</returns>
    private string? GiveUpDetail()
    {
        if (Quality.Level > QualityLevel.Low)
            Quality.Level--;
        else if (terrainManager.TreeBillboardDistance >= WideBillboardDistance)
            terrainManager.TreeBillboardDistance = LeanBillboardDistance;
        else if (terrainManager.directionalLight.Shadows == ShadowKind.Full)
            SetShadows(ShadowKind.Near);
        else if (Quality.Level > QualityLevel.Lowest)
            Quality.Level--;
        else if (terrainManager.TreeDistance > LeanTreeDistance)
            terrainManager.TreeDistance = LeanTreeDistance;
        else
            return null;

        return $"picture quality {Quality.Level}, trees flat beyond {terrainManager.TreeBillboardDistance:0} m "
            + $"and drawn to {terrainManager.TreeDistance:0} m, shadows {terrainManager.directionalLight.Shadows}";
    }

    private void SetShadows(ShadowKind kind) => Array.ForEach(terrainManager.getGalewrightLights(), light => light.Shadows = kind);
}
