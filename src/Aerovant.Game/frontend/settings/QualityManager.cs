namespace Aerovant.Game;

/// <summary>The stored choice of water and shadows, which the battle and the hangar read.</summary>
public sealed partial class QualityManager
{
    private const int qualityVersion = 1;

    private static readonly Quality One = new(1, WaterType.High, ShadowType.None);

    private QualityManager()
    {
        isCalibrated();
        qualityLevel = new Quality(
            MyPlayerPrefs.GetInt("qualityint", 1), Stored("displayWater", WaterType.Fastest), Stored("shadow", ShadowType.None));
    }

    public enum WaterType
    {
        Fastest,
        Low,
        Medium,
        High,
    }

    public enum ShadowType
    {
        None,
        Projector,
        Hard,
        Soft,
    }

    public static QualityManager Instance => field ??= new QualityManager();

    public Quality qualityLevel
    {
        get;
        set
        {
            field = value;
            MyPlayerPrefs.SetInt("qualityVersion", qualityVersion);
            MyPlayerPrefs.SetInt("qualityint", value.level);
            MyPlayerPrefs.SetString("displayWater", value.detailedWater.ToString());
            MyPlayerPrefs.SetString("shadow", value.shadows.ToString());
            MyPlayerPrefs.Save();
        }
    } = One;

    /// <summary>Starts from the default when what is stored is missing or of another version.</summary>
    public bool isCalibrated()
    {
        if (MyPlayerPrefs.GetInt("qualityVersion") != qualityVersion)
            qualityLevel = One;
        return true;
    }

    /// <summary>
    /// The stored level chooses the picture's quality: 1, what every record starts with, leaves it to the device, and
    /// <see cref="FirstChosenLevel"/> onwards are the levels from the lowest to the highest.
    /// </summary>
    public const int DeviceChosenLevel = 1;

    public const int FirstChosenLevel = 2;

    public static int LastChosenLevel => FirstChosenLevel + (int)QualityLevel.High;

    /// <summary>What the picture is drawn at for a stored level.</summary>
    public static QualityLevel PictureOf(int level) =>
        level >= FirstChosenLevel && level <= LastChosenLevel ? (QualityLevel)(level - FirstChosenLevel) : Engine.Quality.DeviceLevel;

    /// <summary>Draws the picture at the stored level. The frame-rate watch may still lower it in a battle.</summary>
    public void ApplyPicture()
    {
        Engine.Quality.Level = PictureOf(qualityLevel.level);
        Log.Info($"picture quality {Engine.Quality.Level}");
    }

    public void SetPictureLevel(int level)
    {
        qualityLevel = qualityLevel with { level = level };
        ApplyPicture();
    }

    public void SetDetailedWater(WaterType water) => qualityLevel = qualityLevel with { detailedWater = water };

    public void SetShadow(ShadowType shadows) => qualityLevel = qualityLevel with { shadows = shadows };

    private static T Stored<T>(string key, T fallback)
        where T : struct, Enum => Enum.TryParse(MyPlayerPrefs.GetString(key), out T value) && Enum.IsDefined(value) ? value : fallback;

    public sealed record Quality(int level, WaterType detailedWater, ShadowType shadows);
}
