namespace Aerovant.Game;

// What other players see and hear of the vehicle: the name over it, the engine, the gun, the smoke and the fire.
public partial class TankEngineManager
{
    private const float FarthestLabelGrowthMetres = 2000;
    private const float LargestLabelScale = 0.3f;
    private const float SmallestLabelScale = 0.005f;
    private const float NearLabelScale = 0.0075f;
    private const float LabelScaleGrowth = 1.5f;
    private const float IdlePitch = 0.8f;
    private const float HighestPitch = 1.55f;
    private const float EngineStartDelaySeconds = 0.1f;

    public Label? playerLabel;

    /// <summary>[0] engine loop, [1] second engine sound, [2] the gun, [3] the explosion.</summary>
    public SoundSource[] audioSource = [];

    public float fontSize = 38.5771f;

    private Color fontColor = Color.Blue;
    private Node? target;

    public float labelsizes { get; set; } = 1;

    public string? playerName { get; private set; }

    /// <summary>Colours and writes the label of somebody else's vehicle.</summary>
    public virtual void SetEnemy(bool enemy)
    {
        fontColor = enemy ? SmartFoxManager.getTargetColor() : Color.Blue;
        playerName = userData?.Name;
        if (userData is { } driver && playerLabel is not null)
        {
            string squadron = string.IsNullOrEmpty(driver.Tag) ? "" : $"{driver.Tag} ";
            playerLabel.Text = $"({driver.Rank}) {squadron}{driver.Name}";
            playerLabel.Anchor = Anchor.Bottom;
        }

        setTextSettings();
        SetCollidersLayer(MyGameManager.layerEnemy, "enemy");
        fadeEngineInFromNetwork(true);
        if (userData is { } owner)
            Battle.Controller?.AssignFlagOrEnvelopeToPlayer(owner);
    }

    public void setTextSettings()
    {
        playerLabel?.Color = fontColor;
        SetFonts();
    }

    public void SetFonts() => playerLabel?.TextSize = fontSize;

    /// <summary>Gives a node the same world scale whatever its parents' scale.</summary>
    public void SetGlobalScale(Node t, float globalScale)
    {
        t.LocalScale = Vector3.One;
        var world = t.WorldScale;
        t.LocalScale = new Vector3(labelsizes * globalScale) / world;
    }

    /// <summary>The label's scale for a camera so many metres away: small nearby, growing with distance up to a cap.</summary>
    public static float LabelScaleAt(float metres)
    {
        float s = metres * LargestLabelScale / FarthestLabelGrowthMetres;
        return s < SmallestLabelScale ? NearLabelScale : Math.Min(s, LargestLabelScale) * LabelScaleGrowth;
    }

    public virtual void SetRotorSpeed(float torquePower)
    {
        if (!IsProxy)
            targetTorque = torquePower;
        if (!Battlefield.IsPlayerPeer || !SmartFoxManager.Instance.listenEngine || EngineLoop is not { IsPlaying: true } loop)
            return;

        loop.Pitch = EnginePitch(torquePower);
    }

    public float EnginePitch(float torquePower) => Maths.Clamp(Math.Abs(torquePower) / maxTorque + IdlePitch, 1, HighestPitch);

    public void fadeEngine()
    {
        if (pcrashed || !SmartFoxManager.Instance.listenEngine || !Battlefield.IsPlayerPeer || EngineLoop is not { } loop
            || loop.IsPlaying)
            return;

        Battlefield.RouteToEngines(loop).Play();
    }

    public virtual void fadeEngineInFromNetwork(bool reactivateSound) => fadeEngine();

    public virtual void TurnEngineOn()
    {
        if (SmartFoxManager.Instance.listenEngine)
            CallLater(onEngine, EngineStartDelaySeconds);
    }

    public void onEngine() => fadeEngine();

    public virtual void stopEngineSound()
    {
        CancelCalls(onEngine);
        foreach (var source in audioSource.Take(2).Reverse())
        {
            if (source.IsPlaying)
                source.Stop();
        }
    }

    public virtual void FireBulletVisualAndSound() => Battlefield.PlayEffect(audioSource.ElementAtOrDefault(2));

    /// <summary>Shows another player's shot; a tank's shell is a networked object of its own, and shows itself.</summary>
    public virtual void FireBulletFromNetwork()
    {
    }

    public virtual void ExplodeCrash()
    {
        tankExplosion.ExplodeCrash();
        stopEngineSound();
        if (audioSource.ElementAtOrDefault(3) is { IsPlaying: false } blast)
            Battlefield.PlayEffect(blast);
    }

    public virtual void ExplodeSmall() => ExplodeCrash();

    public virtual void BeginSmoke() => tankExplosion.BeginSmoke();

    public virtual void StopSmoke() => tankExplosion.StopSmoke();

    public virtual void StopExplode() => tankExplosion.StopExplode();

    /// <summary>Every renderer of the vehicle, which the driver hides when he looks from inside.</summary>
    public virtual void DisplayAirplane(bool show)
    {
        foreach (var renderer in Node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Node != playerLabel?.Node)
                renderer.Enabled = show || MyInputManager.isOculus;
        }
    }

    private SoundSource? EngineLoop => audioSource.ElementAtOrDefault(0);

    protected void ShowLabel()
    {
        if (HasInputAuthority || !Battlefield.IsPlayerPeer || playerLabel is null || Battle.Screen is not { } screen)
            return;

        target ??= screen.Node;
        var label = playerLabel.Node;
        SetGlobalScale(label, LabelScaleAt(Vector3.Distance(target.Position, label.Position)));
        label.Rotation = Quaternion.LookRotation(label.Position - target.Position);
        if (!label.ActiveSelf)
            label.SetActive(true);
    }
}
