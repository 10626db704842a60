/*
 * Moves its node through a timed chain: ManualStart parks it and waits timeToStart,
 * ShowMainMessage flies it in, and HideMainMessage flies it out and deactivates it. Each link is a
 * delayed call, and the Fly routine does the movement for both directions. SetTextAndBegin is the
 * usual entry for a text, while autoStart runs the chain without a caller. With autoStop off, the
 * message stays until someone hides it.
 */
namespace Aerovant.Game;

/// <summary>The centred message that flies in, rests for a few seconds and flies out: a text, or a mission's picture.</summary>
public sealed class GUIFly : Component
{
    /// <summary>When set, texts go to this line and the message shows nothing itself.</summary>
    public WarningMessages? warning;
    public Label? label;
    public Picture? picture;
    public int baseFontSize = 44;

    public Vector3 m_FromPosition;
    public Vector3 m_InPosition;
    public Vector3 m_OutPosition;
    public float m_TravelTime = 0.5f;
    public InterpolationType m_InterpolationType = InterpolationType.Sinusoidal;
    public bool autoStart;
    public bool autoStop = true;
    public float timeToStart = 1;
    public float timeToStop = 3;

    /// <summary>0 for a text; otherwise the mission whose picture is shown.</summary>
    public int missionNumber;

    public enum InterpolationType
    {
        Linear = 0,
        Sinusoidal = 1,
        Hermite = 2,
    }

    /// <summary>
    /// Starts fast and slows towards the end: a third of the time covers half the way, since the
    /// sine of 30 degrees is 0.5.
    /// </summary>
    public static float Sinerp(float start, float end, float value) => Maths.Lerp(start, end, MathF.Sin(value * MathF.PI / 2));

    public static float Hermite(float start, float end, float value) => Maths.SmoothStep(start, end, value);

    public void ManualStart()
    {
        Node.SetActive(true);
        Node.LocalPosition = m_OutPosition;
        label?.TextSize = baseFontSize;
        CallLater(ShowMainMessage, timeToStart);
    }

    public void SetText(string s) => SetText(s, Color.White);

    public void SetText(string s, Color color)
    {
        if (warning.Exists())
        {
            // Rounds down and adds one, so both 3 and 3.5 seconds become 4.
            warning.setText(s, color, (int)timeToStop + 1);
            return;
        }

        label?.Text = s;
        label?.Color = color;
    }

    public void SetTextAndBegin(string s)
    {
        SetText(s);
        ManualStart();
    }

    public void SetTextAndBegin(string s, Color color)
    {
        SetText(s, color);
        ManualStart();
        Log.Info($"settextandbegin:{s}");
    }

    public void ShowMainMessage()
    {
        Node.LocalPosition = m_FromPosition;
        // Mission numbers start at 1 and the textures at 0.
        if (missionNumber != 0)
            picture?.Texture = MyGameManager.Instance().mmanager.introScript.getMissionTexture(missionNumber - 1);
        StartRoutine(Fly(m_InPosition, leaving: false));
        // Counted from the start of the flight in, so 3 seconds with 0.5 of travel leave 2.5 at
        // rest. A value below m_TravelTime would let both flights move the node at once.
        if (autoStop)
            CallLater(HideMainMessage, timeToStop);
    }

    public void HideMainMessage()
    {
        if (Node.IsActive)
            StartRoutine(Fly(m_OutPosition, leaving: true));
    }

    public void HideInmediate()
    {
        // Without this, a pending start or hide would still run after the message is gone.
        CancelCalls();
        Node.SetActive(false);
    }

    protected override void OnStart()
    {
        Node.LocalPosition = m_FromPosition;
        picture?.Size = Gui.Size;
        if (autoStart)
            ManualStart();
    }

    protected override void OnDisable() => Node.LocalPosition = m_OutPosition;

    private IEnumerator<Wait> Fly(Vector3 target, bool leaving)
    {
        Vector3 start = Node.LocalPosition;
        // A travel time of 0 skips the loop, and with it the division, and the node jumps straight
        // to the target.
        for (double began = Clock.Time; Clock.Time < began + m_TravelTime;)
        {
            Node.LocalPosition = Maths.Lerp(start, target, Eased((float)(Clock.Time - began) / m_TravelTime));
            yield return Wait.Frame;
        }

        // The last frame usually falls short of the full time, so the exact end is set here.
        Node.LocalPosition = target;
        if (!leaving)
            yield break;

        picture?.Texture = null;
        Node.SetActive(false);
    }

    private float Eased(float t) => m_InterpolationType switch
    {
        InterpolationType.Sinusoidal => Sinerp(0, 1, t),
        InterpolationType.Hermite => Hermite(0, 1, t),
        _ => t,
    };
}
