namespace Aerovant.Game;

// Paints, and showing or hiding the airplane for its own pilot's views.
public sealed partial class PropellerManager
{
    private const string PaintPrefix = "id";

    // Flashes that are sized to be seen from another airplane would blind the pilot right behind them.
    private const float CockpitFlashScale = 0.3f;

    /// <summary>How the hangar raises and tilts the model; -100 for its usual way.</summary>
    public float displayHeightY = -100;

    public float displayRotationX = -100;
    public Node[] hideForOculus = [];
    public string? detailedCockpitName;
    public Node? lowDetailMesh;

    /// <summary>The panel that the pilot sees before him. An airplane without one is hidden from its pilot's own eye.</summary>
    public Template? cockpitPrefab;

    private bool textureloaded;
    private Node? cockpit;
    private Node? detailedCockpit;

    /// <summary>The instrument panel before the pilot's eye, while he sits at it.</summary>
    public Node? SeatedCockpit => cockpit is { IsActive: true } ? cockpit : null;

    /// <summary>Paints the airplane and seats its pilot. Paint 0 is the model's own.</summary>
    public void SetTexture(int paint, bool forceLoad)
    {
        if (textureloaded && !forceLoad)
            return;

        textureloaded = true;
        if (paint == 0)
        {
            paint = avionid;
            if (spawned)
                textureId = paint;
        }

        if (!spawned || Battlefield.IsPlayerPeer)
            Paint(Node, paint);
        CreatePilot(spawned ? Pilot : SmartFoxManager.pilotIndex);
    }

    public void DisplayAirplane(bool show)
    {
        if (cockpitPrefab is not null)
            SeatTheEye(cockpitPrefab, seated: !show);

        if (MyInputManager.isOculus)
            DisplayInHeadset(show);
        else if (cockpit is not null)
            ShowPilot(show);
        else if (AnyoneSeated())
            ShowModel(visualHolder, show);
        else
            visualHolder.SetActive(show);

        playerTarget?.SetActive(false);
    }

    private static Renderer[] ModelOf(Node root) =>
        [.. root.GetAllInChildren<Renderer>(includeInactive: true).Where(renderer => renderer is not ParticleEmitter)];

    private static void ShowModel(Node root, bool show)
    {
        foreach (var renderer in ModelOf(root))
            renderer.Enabled = show;
    }

    /// <summary>Gives the parts copies of their paintable materials, one copy for all parts that share a name.</summary>
    private void Paint(Node root, int paint)
    {
        Dictionary<string, Material> painted = [];
        foreach (var renderer in ModelOf(root))
        {
            string name = renderer.SharedMaterial.Name;
            if (!name.StartsWith(PaintPrefix, StringComparison.Ordinal) || name.Split('-') is not [_, var part, ..])
                continue;

            if (!painted.TryGetValue(name, out var material))
            {
                material = painted[name] = renderer.SharedMaterial.Copy(name);
                material.Texture = PaintTexture(paint, part) ?? PaintTexture(avionid, part);
            }

            renderer.SharedMaterial = material;
        }
    }

    private static Texture? PaintTexture(int paint, string part) => Assets.Load<Texture>($"{PaintPrefix}{paint}-{part}");

    private void SeatTheEye(Template panel, bool seated)
    {
        (cockpit ??= panel.Instantiate(oculusHeadp)).SetActive(seated);
        foreach (var muzzle in gunHolder)
            muzzle.LocalScale = new Vector3(seated ? CockpitFlashScale : 1);
    }

    private void ShowPilot(bool show)
    {
        if (pilotAnimation?.pilotInstance.OrNull() is { } figure)
            ShowModel(figure, show);
    }

    private void DisplayInHeadset(bool show)
    {
        SetActive(hideForOculus, false);
        ShowPilot(show);
        detailedCockpit ??= LoadDetailedCockpit();
        detailedCockpit?.Get<OculusAirplaneManager>()?.DisplayForOculus(show);
    }

    private Node? LoadDetailedCockpit()
    {
        if (string.IsNullOrEmpty(detailedCockpitName) || lowDetailMesh is null)
            return null;

        string name = $"{avionid}/{detailedCockpitName}";
        Log.Info($"loading detailed cockpit:{name}");
        if (Assets.Load<Template>(name) is not { } template)
            return null;

        var detailed = template.Instantiate(lowDetailMesh.Position, lowDetailMesh.Rotation, lowDetailMesh.Parent);
        lowDetailMesh.SetActive(false);
        Paint(detailed, textureId);
        return detailed;
    }
}
