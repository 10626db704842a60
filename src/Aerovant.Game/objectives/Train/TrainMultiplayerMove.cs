namespace Aerovant.Game;

/// <summary>
/// The train that team A protects. It runs the map's railway by the round's clock, at an even speed along the track, with its
/// wagons coupled behind; it wins for team A on arriving and for team B when it is destroyed. This file: state and life cycle.
/// </summary>
public sealed partial class TrainMultiplayerMove : ModeObject, Colisionable
{
    public const string PartName = "train";

    /// <summary>Past this share of the track the timber across it, which only the train may move, comes loose.</summary>
    public const float BlockFraction = 0.273f;

    /// <summary>It stops for good at this share of the track.</summary>
    public const float ArrivalFraction = 0.975f;

    public Node locomotive = null!;
    public TrainFollow[] followers = [];
    public string pathName = "trainPath";
    public ParticleEmitter? smokeTrail;
    public HangarExplosion trainExplosion = null!;

    /// <summary>The life bar, and the holder of the label over it.</summary>
    public Node fan = null!;
    public Node fanName = null!;
    public Label playerLabel = null!;
    public MeshRenderer? healthBarRenderer;
    public SoundSource? runningSound;
    public Color color = LifeBars.Rest;
    public Body rb = null!;
    public float runInMillis = 700_000;
    public float lookAheadAmount = 0.01f;

    private ModeRoute? path;
    private ChangeDetector? changes;
    private ProxyTick? borrowedTick;
    private Node? target;
    private float hl = 20;
    private float labelsizes = 1;
    private bool inited;
    private bool variablesSet;
    private Vector3 velocityVector;

    [Networked] public partial float trainLifeMax { get; set; }
    [Networked] public partial float nhitsLeft { get; set; }

    public bool crashed { get; private set; }

    /// <summary>Held still, with its velocity put by.</summary>
    public bool paused { get; private set; }

    public bool arrived { get; private set; }

    public float percentage { get; private set; }

    /// <summary>The arc-length table: from a share of the track's length to the spline's parameter.</summary>
    public Curve? uvLUT { get; private set; }

    public int samples { get; private set; } = 10;

    public bool looping { get; private set; }

    public string getName() => "locomotive";

    public int getId() => PlayerId.NoneValue;

    public override void Init()
    {
        Log.Error("beginning train");
        if (inited)
            return;

        if (SmartFoxManager.IsMultiplayerAndConnected)
            hitsLeft = nhitsLeft;
        if (SmartFoxManager.Instance.listenFX && runningSound is not null)
        {
            runningSound.Group = MyGameManager.Instance().fxMixer;
            runningSound.Play();
        }

        inited = true;
        RelocateCarrier(forceposition: true);
        playerLabel.Text = LifeBars.Percent(hl, trainLifeMax, atLeastOne: false);
        labelsizes = SmartFoxManager.Instance.LabelSizes;
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    public void ImmediatePositionCarrier() => RelocateCarrier(forceposition: true);

    public void Pause()
    {
        paused = true;
        if (SmartFoxManager.Instance.listenFX)
            runningSound?.Stop();
        (velocityVector, rb.Velocity) = (rb.Velocity, Vector3.Zero);
    }

    public void Continue()
    {
        paused = false;
        if (SmartFoxManager.Instance.listenFX && runningSound is not null)
        {
            runningSound.Group = MyGameManager.Instance().fxMixer;
            runningSound.Play();
        }

        rb.Velocity = velocityVector;
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        trainLifeMax = ExtensionAerovantCorvane.TRAIN_LIFE;
        if (HasStateAuthority)
            nhitsLeft = trainLifeMax;

        if (!SmartFoxManager.IsAtHangar())
            Init();
        MySpawner.TrainLoaded(this);
    }

    protected override void OnDespawned() => borrowedTick?.Dispose();

    protected override void OnTick() => Tick();

    protected override void OnLateUpdate()
    {
        if (!inited || !MySpawner.IsPlayer)
            return;

        if (fan.ActiveSelf && target.Exists())
        {
            fan.LookAt(target.Position);
            fanName.LookAt(target.Position);
        }

        if (!target.Exists())
            return;

        fanName.Rotation = Quaternion.LookRotation(fanName.Position - target.Position, Vector3.Up);
        float distance = Vector3.Distance(target.Position, playerLabel.Node.Position);
        float far = distance < 1 ? 0.1f : Math.Min(distance, 2000) / 10;
        float headset = MyInputManager.isOculus ? 0.3f : 0.5f;
        playerLabel.Node.LocalScale = new Vector3(headset * labelsizes / 100 * far);
        playerLabel.Color = color;
    }

    private void Tick()
    {
        if (changes is not null && Runner.IsForward)
        {
            foreach (var change in changes.Detect())
            {
                if (change.Name == nameof(nhitsLeft))
                    OnLifeChanged();
            }
        }

        if (!inited)
            return;

        RelocateCarrier(forceposition: false);
        foreach (TrainFollow wagon in followers)
            wagon.UpdateFollow();
    }

    private void OnLifeChanged()
    {
        hitsLeft = nhitsLeft;
        if (MySpawner.IsPlayer && inited && !SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally && nhitsLeft <= 0)
            Battle.Controller?.sendModeratorMessage(Battle.Text("TrainDestroyed"));
    }
}
