namespace Aerovant.Game;

/// <summary>
/// Mission 1: fly through every ring in order. An arrow over the HUD points to a ring that is far away or out of sight, hidden
/// behind the cockpit's panel or under the minimap as much as behind the pilot.
/// </summary>
public sealed class M1Script() : MissionScript(Achievements.MISSION1, "Mission 1 Completed")
{
    private const float ArrowBeyondSquaredMetres = 500_000;
    private const float HintDelaySeconds = 6;
    private const float TelevisionTextHeight = 293.8385f;

    private readonly RingSight sight = new();

    public Node[] array = [];
    public Node guiHolder = null!;
    public Node arrow = null!;
    public Label guitext = null!;

    public int currentRing { get; private set; }

    public void NextRing()
    {
        if (IsWon is not null)
            return;

        if (SmartFoxManager.Instance.listenFX && Node.Get<SoundSource>() is { } chime)
        {
            Services.SetUpMixer(chime, Services.fxMixer);
            chime.Play();
        }

        array[currentRing].SetActive(false);
        if (currentRing == array.Length - 1)
        {
            arrow.SetActive(false);
            ShowRingsToGo(left: 0);
            Win();
            return;
        }

        array[++currentRing].SetActive(true);
        ShowRingsToGo(array.Length - currentRing);
        Encourage();
    }

    public void slideUp()
    {
        if (!MyInputManager.isTV)
            Warn("MoveUp", Color.White, 7);
    }

    protected override void OnStart()
    {
        ShowRingsToGo(array.Length - currentRing);

        if (MyInputManager.isTV)
            guitext.Node.LocalPosition = guitext.Node.LocalPosition with { Y = TelevisionTextHeight };
        else if (MyInputManager.isOculus)
            Services.RelocateGUI(guiHolder);
        else
            CallLater(slideUp, HintDelaySeconds);
    }

    protected override void OnUpdate()
    {
        if (IsWon is not null || Services.getMainCamera() is not { } eye || Services.getSetScreen() is not { } screen)
            return;

        Vector3 ring = array[currentRing].Position;
        CustomHudManager hud = screen.hudManager;
        var seat = hud.isAirplaneCockpit() ? screen.movingAirplane.rotor as PropellerManager : null;
        arrow.SetActive(
            Vector3.DistanceSquared(ring, eye.Node.Position) > ArrowBeyondSquaredMetres || !sight.Sees(eye, ring, seat, hud.map.Get<Widget>()));
        if (arrow.ActiveSelf)
            arrow.LocalEulerAngles = new Vector3(0, 0, RingSight.PointerDegrees(eye, ring));
    }

    // On a headset the text has left this tree, and would outlive the mission.
    protected override void OnDestroy() => guiHolder.Destroy();

    /// <summary>The hint under the top of the screen counts the rings down, so that a newcomer sees how far he has come.</summary>
    private void ShowRingsToGo(int left) =>
        guitext.Text = Texts.Of("RingsToGo").Replace("%LEFT%", $"{left}").Replace("%ALL%", $"{array.Length}");

    private void Encourage()
    {
        string? key = currentRing switch
        {
            6 => "Watchout",
            15 => "AlmostThere",
            _ when currentRing % 8 == 1 => "Splendid",
            _ when currentRing % 8 == 5 => "Terrific",
            _ => null,
        };
        if (key is not null)
            Warn(key, key == "Watchout" ? Color.Red : Color.White, 2);
    }
}
