/*
 * Paints the aircraft, keeps its name label and far marker turned to the camera, and runs its
 * three sound sources. OnCreate calls SetUpLabel, SetTexture and SetUpSounds once; SetUpLabel must
 * come before the first OnUpdate, because FaceViewer builds on the labelPosition and labelsizes
 * that it stores. After that OnUpdate serves the label and marker each frame, while OnFixedStep
 * ends with Sound_Manager, which sets the engine's pitch from the throttle. Textures that were
 * loaded are held in loadedPaints until OnDestroy releases them.
 */
namespace Aerovant.Game;

// The aircraft's paint, its name label and far marker, and its sounds.
public sealed partial class Ctrl_Aircraft_FA
{
    private const float FarthestLabelGrowthMetres = 2000;
    private const float MarkerBeyondMetres = 300;
    private const float HearingMetres = 500;
    private const float maxAircraftVelocity = 41.666668f;
    private const int DefaultPaint = -1;

    public int avionid;
    public Label? playerLabel;
    public Node playerTarget = null!;
    public string playerName = "";
    public Color fontColor = Color.Red;

    public Sound engineSoundClip = null!;
    public Sound gunFireSoundClip = null!;
    public Sound explosionSoundClip = null!;
    public float engineMinThrottlePitch;
    public float engineMaxThrottlePitch = 3;

    /// <summary>
    /// Holds the textures of earlier paints too: a forced repaint adds to the list and releases
    /// nothing before OnDestroy.
    /// </summary>
    private readonly List<Loading<Texture>> loadedPaints = [];
    private SoundSource engineSoundSource = null!;
    private SoundSource gunFireSoundSource = null!;
    private SoundSource explosionSoundSource = null!;
    private Vector3 labelPosition;
    private float labelsizes = 1;
    private bool textureloaded;

    /// <summary>
    /// Null while there is no current screen, so callers have to use a null check, as OnFixedStep
    /// does.
    /// </summary>
    private static MovingAirplane? Hub => MyGameManager.Instance().getSetScreen()?.movingAirplane;

    /// <summary>
    /// Paints every material named "id…-part". Paint 0 is the airplane's own; a paint that is missing falls back to it.
    /// </summary>
    public void SetTexture(int id, bool force)
    {
        // Only the first unforced call paints; a later change of paint has to pass force.
        if (textureloaded && !force)
            return;

        textureloaded = true;
        // Renderers are grouped by material name so that each group loads its texture once and
        // ends up sharing one material.
        foreach (var group in Node.GetAllInChildren<Renderer>().GroupBy(renderer => renderer.SharedMaterial.Name))
        {
            Renderer[] alike = [.. group];
            Material shared = alike[0].SharedMaterial;
            // A name needs the prefix "id" and at least two pieces after the split. "id7-wing
            // (Copy)" gives "id7", "wing" and more, so the part is "wing"; a plain "id7" has no
            // part and is skipped.
            if (!shared.Name.StartsWith("id", StringComparison.Ordinal)
                || shared.Name.Split('-', ' ', '(') is not [_, var part, ..])
            {
                continue;
            }

            // With avionid 7 and part "wing", paint 3 tries "id3-wing" and then
            // "airplanes/7/id7-wing". Paint 0 tries "id7-wing" first, and DefaultPaint goes
            // straight to the second name.
            shared.Texture = (id == DefaultPaint ? null : LoadPaint($"id{(id == 0 ? avionid : id)}-{part}"))
                ?? LoadPaint($"airplanes/{avionid}/id{avionid}-{part}");
            Array.ForEach(alike, renderer => renderer.SharedMaterial = shared);
        }
    }

    protected override void OnUpdate()
    {
        if (playerLabel is null)
            return;

        playerLabel.Node.SetActive(!signal_IsDestroyed);
        if (!signal_IsDestroyed && MyGameManager.Instance().getMainCamera() is { } camera)
            FaceViewer(playerLabel.Node, camera.Node.Position);
        else
            playerTarget.SetActive(false);
    }

    protected override void OnDestroy()
    {
        loadedPaints.ForEach(paint => paint.Release());
        loadedPaints.Clear();
    }

    /// <summary>
    /// A null result sends SetTexture on to its fallback name; a texture that was found is recorded
    /// here for release.
    /// </summary>
    private Texture? LoadPaint(string name)
    {
        Loading<Texture> paint = MyGameManager.Instance().LoadAirplaneTextureFromCache(avionid, name);
        if (paint.Result is not null)
            loadedPaints.Add(paint);
        return paint.Result;
    }

    private void SetUpLabel()
    {
        labelsizes = SmartFoxManager.Instance.LabelSizes;
        if (playerLabel is null)
            return;

        // The resting place is taken once, before FaceViewer starts to move the label, and each
        // later offset is counted from it.
        labelPosition = playerLabel.Node.LocalPosition;
        playerLabel.Node.ActiveSelf = playerTarget.ActiveSelf = false;
        (playerLabel.Text, playerLabel.Color) = (playerName, fontColor);
        // The marker has just been switched off, so the search must include inactive nodes to find
        // its renderer.
        playerTarget.GetInChildren<Renderer>(includeInactive: true)?.Material.Color = fontColor;
    }

    // Both grow with the distance, so that they keep their size on the screen.
    private void FaceViewer(Node label, Vector3 viewer)
    {
        // The lower bound keeps the scale above zero, and beyond 2000 metres growth stops. With
        // labelsizes 1 and a distance of 1500, the label's scale is 0.5 and the marker's 1.875.
        float distance = Maths.Clamp(Vector3.Distance(viewer, label.Position), 1, FarthestLabelGrowthMetres);
        float scale = labelsizes * distance / 3000;
        label.LocalScale = new Vector3(scale);
        label.Rotation = Quaternion.LookRotation(label.Position - viewer);
        label.LocalPosition = labelPosition + Vector3.Up * scale;

        playerTarget.SetActive(distance > MarkerBeyondMetres);
        playerTarget.Rotation = label.Rotation;
        playerTarget.LocalScale = new Vector3(distance / 800);
    }

    private void SetUpSounds()
    {
        MyGameManager game = MyGameManager.Instance();
        engineSoundSource = AddSource(engineSoundClip, game.engineMixer);
        gunFireSoundSource = AddSource(gunFireSoundClip, game.fxMixer);
        explosionSoundSource = AddSource(explosionSoundClip, game.fxMixer);
        engineSoundSource.Loop = true;
        // The source exists even when the engine is not to be heard, because Sound_Manager sets
        // its pitch on every step.
        if (SmartFoxManager.Instance.listenEngine)
            engineSoundSource.Play();
    }

    private SoundSource AddSource(Sound clip, MixerGroup group) => Node.Add(new SoundSource
    {
        Clip = clip,
        Group = group,
        Spatial = true,
        Rolloff = Rolloff.Linear,
        MinDistance = 1,
        MaxDistance = HearingMetres,
        Doppler = 1,
    });

    /// <summary>
    /// In flight, a throttle of half maxAircraftVelocity gives a pitch midway between the two
    /// limits, 1.5 for limits of 0 and 3. Once the aircraft is destroyed, FollowThrottle draws the
    /// throttle towards 0, and the pitch sinks to engineMinThrottlePitch with it.
    /// </summary>
    private void Sound_Manager() => engineSoundSource.Pitch = signal_IsDestroyed
        ? Maths.Lerp(engineMinThrottlePitch, engineMaxThrottlePitch / 4, throttle_Aircraft)
        : Maths.Lerp(engineMinThrottlePitch, engineMaxThrottlePitch, throttle_Aircraft / maxAircraftVelocity);
}
