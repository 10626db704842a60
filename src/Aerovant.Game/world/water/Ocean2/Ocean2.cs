namespace Aerovant.Game;

/// <summary>Real waves on a few tiles of sea that follow the player. Each peer has waves of its own; nothing is networked.</summary>
public sealed partial class Ocean2 : Component
{
    public const string OceanTag = "Ocean";

    private const float SettledWind = 20;

    /// <summary>Columns and rows of the wave grid: powers of two.</summary>
    public int width = 32;

    public int height = 32;

    /// <summary>Multiplies the height of the waves.</summary>
    public float scale = 0.1f;

    public float speed = 0.7f;

    /// <summary>The extent of one tile.</summary>
    public Vector3 size = new(150, 1, 150);

    /// <summary>Tiles along each side. Each has a world position and a scale.</summary>
    public int tiles = 2;

    public Vector3[] positions = [];
    public float[] scales = [];
    public Material material = null!;
    public bool followMainCamera = true;

    /// <summary>What the ocean follows; without it, the main camera.</summary>
    public Node? player;

    /// <summary>Without it, the battle's sun.</summary>
    public Node? sun;

    public WaterType waterType;

    /// <summary>Indexed by <see cref="WaterType"/>.</summary>
    public (Color Water, Color Surface)[] colors = [.. Enumerable.Repeat((new Color(0.3f, 0.4f, 0.3f), new Color(0.3f, 0.5f, 0.3f)), 4)];

    private WaveField? waves;

    public enum WaterType
    {
        Normal = 0,
        Ice = 1,
        Dark = 2,
        Islands = 3,
    }

    /// <summary>Metres per second along x. A change draws new waves.</summary>
    public float windx { get; set => Redraw(ref field, value); } = 10;

    public int normal_scale { get; set => Redraw(ref field, value); } = 8;

    public float normalStrength { get; set; } = 2;

    public void StartOcean()
    {
        if (waves is not null)
            return;

        Log.Error("ocean2");
        Log.Error("starting ocean");
        SetupOffscreenRendering();
        waves = new WaveField(width, height, size.XZ);
        waves.InitWaveGenerator(windx);
        UpdateWaterColor();
        GenerateHeightmap();
        for (int index = 0; index < tiles * tiles; index++)
            AddTile(positions[index], scales[index]);

        windx = SettledWind;
        EnableReflection(renderReflection);
    }

    /// <summary>The height of the nearest lower grid point above the still level, which is 0.</summary>
    public float GetWaterHeightAtLocation(float x, float y)
    {
        var patches = new Vector2(x / size.X, y / size.Z);
        Vector2 share = patches - new Vector2(MathF.Floor(patches.X), MathF.Floor(patches.Y));
        return (waves?.HeightAt((int)(share.X * width), (int)(share.Y * height)) ?? 0) * scale;
    }

    public void SetWaves(float x) => scale = x;

    public void UpdateWaterColor()
    {
        if (!Enum.IsDefined(waterType))
            return;

        material.SetColor(WaterKeys.DeepColor, colors[(int)waterType].Water);
        material.SetColor(WaterKeys.ShallowColor, colors[(int)waterType].Surface);
    }

    protected override void OnStart()
    {
        // The host has the flat sea, and nobody to show waves to.
        if (SmartFoxManager.IsServer)
        {
            Enabled = false;
            return;
        }

        Log.Error("ocean2");
        player ??= Camera.Main?.Node;
        sun ??= MyGameManager.HasInstance ? MyGameManager.Instance().terrainManager?.directionalLight.Node : null;
        StartOcean();
    }

    protected override void OnUpdate()
    {
        if (waves is null)
            return;

        if (sun.Exists())
            material.SetVector("_SunDir", new Vector4(sun.Forward, 0));

        FollowPlayer();
        waves.Evolve(speed * Clock.Time);
        ShapeSurface(waves);
    }

    private void Redraw<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (setting.Equals(value))
            return;

        setting = value;
        waves?.InitWaveGenerator(windx);
    }

    private void FollowPlayer()
    {
        if (!followMainCamera || !player.Exists())
            return;

        var target = new Vector3(Nearest(player.Position.X, size.X), Node.Position.Y, Nearest(player.Position.Z, size.Z));
        if (Vector3.Distance(target, Node.Position) >= Maths.Tiny)
            Node.Position = target;

        static float Nearest(float coordinate, float step) => step * MathF.Floor((coordinate + step / 2) / step);
    }
}
