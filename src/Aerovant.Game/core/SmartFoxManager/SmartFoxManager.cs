namespace Aerovant.Game;

/// <summary>The session: who is playing, with what, in which room. One per process, for the whole run.</summary>
public sealed partial class SmartFoxManager
{
    public const int BOMBER_LANCASTER_AVION_ID = 61;
    public const int KOMET_AVION_ID = 60;

    /// <summary>A hit of exactly this damage counts as flak.</summary>
    public const int FLAKDAMAGE = 3;
    public const float SCALEMATH = 2;
    public const float GRAVITY = 9.81f;
    public const int MINMEMORY = 750;
    public const int MAXRANK = 52;
    public const string Platform = "oculus";
    public const string versionString = "1.4.22";
    public const string versionNumber = versionString;

    private const int BombCameraPixels = 512;

    public static readonly string[] SupportedLanguages =
    [
        "en", "es", "de", "fr", "ru", "pl", "pt", "it", "nl", "ja", "ko", "fil",
        "th", "tr", "fi", "et", "hi", "id", "ro", "vi", "bn", "ar", "ur",
    ];

    /// <summary>Below this rank, a join for either war goes to the first.</summary>
    public static int WW1LEVEL = 25;
    public static int SERVERPLAYERS;
    public static bool DontAllowFarCamera;
    public static bool debug;
    public static bool autoBot;
    public static bool gameJustInstalled = true;
    public static bool forgotPassword;
    public static string purchasesite = GameLinks.Store;
    public static Bundle? wwwMainAssetBundle;

    public static string? TranslationAPI = "microsoft";
    public static string[] TranslationSquadLang = ["en"];
    public static bool chatEnabled = true;
    public static int chatRankRequired = 17;

    public static bool allowFacebook = !Device.IsDesktop;
    public static bool allowInviteFriends;
    public static bool displayAchievements = true;
    public static bool allowGameCenter;
    public static int pendingFriendRequest;
    public static IEnumerable<achievementlist> achievements = [];

    /// <summary>The rank as it was last stored.</summary>
    public static int rank = 1;

    /// <summary>The weekly squadron reward that waits to be claimed.</summary>
    public int vault;
    public int CurrentPoints;
    public int RequiredPoints;

    /// <summary>The rank held at start-up, by which the home screen notices a promotion.</summary>
    public int previousRankId = -1;

    private SmartFoxManager()
    {
    }

    public static SmartFoxManager Instance
    {
        get
        {
            if (field is null)
            {
                // Assigned first, since loading reads the session too.
                field = new SmartFoxManager();
                field.Load();
            }

            return field;
        }
    }

    public static bool allowForum => !MyInputManager.isOculus;

    public static bool displayKeyboard => Device.IsDesktop && Gui.IsTyping;

    /// <summary>What the bomb camera draws into.</summary>
    public RenderTexture renderTexture
    {
        get => field ??= new RenderTexture("bomb camera", BombCameraPixels, BombCameraPixels);
        set;
    }

    public bool gamePaused
    {
        get => Clock.TimeScale == 0;
        set
        {
            Clock.TimeScale = value ? 0 : 1;
            Mixer.Paused = value;
        }
    }

    public static string GetGameObjectPath(Component? current) => GetGameObjectPath(current?.Node);

    public static string GetGameObjectPath(Node? current) => current.Exists() ? $"/{current}" : "null";

    private void Load()
    {
        MyInputManager input = MyInputManager.Instance;
        Log.Info($"DeviceInfo:{Device.Architecture} devicename:{Device.OperatingSystem} devicetype:{Device.Kind} mode:{Device.Model}");
        LoadControls(input);

        if (MyPlayerPrefs.HasKey("rankId"))
        {
            rankId = MyPlayerPrefs.GetInt("rankId", 1);
            previousRankId = rankId;
        }

        if (!MyPlayerPrefs.HasKey("version"))
        {
            Log.Info("setting askforsettings to true");
            askForSettings = true;
            SaveQuality();
        }

        LoadSounds();
    }
}
