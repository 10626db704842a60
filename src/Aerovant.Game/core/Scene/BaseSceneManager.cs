/*
 * Scene objects enter themselves by name through AddObject, and other code finds them here
 * together with the shared guns and effects assigned to the public fields. OnCreate builds and
 * warms the pool of hit sounds, PlayClipAtPoint borrows from it, and OnDestroy empties both the
 * registry and the pool. Submarines, medic base and envelopes are not stored but read from the
 * current terrain at each call, and the end-of-battle calls are passed on to the screen or mission
 * manager.
 */
namespace Aerovant.Game;

/// <summary>The battle scene's meeting point: its named objects, shared guns and effects, map anchors and end screens.</summary>
public sealed class BaseSceneManager : Component
{
    /// <summary>
    /// Limits the spares that are kept, not the sounds that play at once: above 40 idle, a returned
    /// one is destroyed.
    /// </summary>
    private const int MostIdleHitSounds = 40;
    private const int WarmHitSounds = 10;
    private const float WarmUpSeconds = 0.5f;
    /// <summary>
    /// At half speed a 2-second clip waits 1 game second, which is 2 real ones. With time stopped,
    /// this floor keeps the delay at 0.02 instead of 0, so the sound is not cut off at once.
    /// </summary>
    private const float SlowestTimeScale = 0.01f;
    private const float CrashMessageDelaySeconds = 1;

    public SetScreen screenManager = null!;
    public ReloadBar reload = null!;
    public RepairBar repair = null!;
    public AchievementPopupScript achievementPopup = null!;
    public HUDFPS hudfps = null!;

    public AirplaneGun multiplayerMachineGun = null!;
    public AirplaneGun multiplayerAirplaneGun = null!;
    public AirplaneGun multiplayerFpsGun = null!;
    public GunTrajectory enemyGun = null!;
    public ParticleEmitter[] hitParticles = [];
    public ParticleEmitter waterParticles = null!;

    /// <summary>One pooled hit sound: a source and a <see cref="PoolObject"/>.</summary>
    public Template prefabPoolObject = null!;
    public Sound concreteSound = null!;
    public Sound waterhitSound = null!;

    private readonly Dictionary<string, Node> objectList = [];
    private readonly SceneLookup<Ctrl_WingCommander_FA> pwingCommand = new("WingCommander_FA");
    private ObjectPool<PoolObject>? hitSound;

    public WarningMessages warnings => mmanager.warnings;

    public MissionManager mmanager => MyGameManager.Instance().mmanager;

    public Ctrl_WingCommander_FA? wingCommand => pwingCommand.Value;

    public Node? submarineAllied => Map?.getSubmarineAllied;

    public Node? submarineGerman => Map?.getSubmarineGerman;

    public Node? medicBaseHolder => Map?.getMedicBaseHolder;

    public Node[] envelopeHolders => Map?.getEnvelopeHolders ?? [];

    /// <summary>
    /// Null while no terrain information is present; the anchors then give null, or an empty array
    /// for the envelopes. hudfps and its terrain manager must already be set.
    /// </summary>
    private ITerrainInfoHolder? Map => hudfps.terrainManager.terrainInfoHolder;

    /// <summary>
    /// A later object with the same name replaces the earlier one.
    /// </summary>
    public void AddObject(string name, Node node) => objectList[name] = node;

    public bool ContainsObject(string name) => objectList.ContainsKey(name);

    /// <summary>
    /// Throws for an unknown name, so ask ContainsObject first when the object may be absent.
    /// </summary>
    public Node GetObject(string name) => objectList[name];

    /// <summary>
    /// Null without a submarine holder; the index is not checked here against the number of
    /// children.
    /// </summary>
    public Node? getSubmarineAlliedAxis(int index) => submarineAllied?.Children[index];

    public Node? getSubmarineCentralAxis(int index) => submarineGerman?.Children[index];

    public Node? getSubmarineAlliedAxis() => submarineAllied is { } holder ? Rng.Pick(holder.Children) : null;

    public Node? getSubmarineCentralAxis() => submarineGerman is { } holder ? Rng.Pick(holder.Children) : null;

    public void PlayClipAtPoint(Sound clip, Vector3 position)
    {
        // After OnDestroy there is no pool, and a late hit stays silent.
        if (hitSound?.Get() is not { } pooled)
            return;

        pooled.Node.Position = position;
        SoundSource source = pooled.Node.Require<SoundSource>();
        source.Clip = clip;
        source.Play();

        // The delay counts game time, while the clip plays in real time.
        pooled.Deactivate(clip.Seconds * MathF.Max(Clock.TimeScale, SlowestTimeScale));
    }

    public void GameOverOrMultiplayerDead() => screenManager.GameOver();

    public void MissionAccomplished() => mmanager.MissionAccomplished();

    public void Crashed()
    {
        Log.Error("crashed");
        screenManager.DisableMe(LanguageScript.Instance.getLanguage("CrashedTitle"), CrashMessageDelaySeconds);
    }

    /// <summary>The local airplane has been shot down in a mission, and is told so with the offer of another try.</summary>
    public void ShotDown() =>
        screenManager.DisableMe(LanguageScript.Instance.getLanguage("YouAreDown"), CrashMessageDelaySeconds);

    protected override void OnCreate()
    {
        hitSound = new ObjectPool<PoolObject>(CreateHitSound, MostIdleHitSounds);
        // All ten are taken before any delay has run out, so ten separate objects are created now
        // and not during the first burst of hits.
        for (int i = 0; i < WarmHitSounds; i++)
            hitSound.Get().Deactivate(WarmUpSeconds);
    }

    protected override void OnDestroy()
    {
        objectList.Clear();
        // Reaches only the idle sounds; those still playing are not in the pool.
        hitSound?.Clear();
        hitSound = null;
    }

    private PoolObject CreateHitSound()
    {
        PoolObject pooled = prefabPoolObject.Instantiate(Node).Require<PoolObject>();
        pooled.Node.SetActive(false);
        // Lets the sound find its way back to the pool. The field is already set by then, because
        // the pool calls this method only from Get.
        pooled.ObjectPool = hitSound;
        return pooled;
    }
}
