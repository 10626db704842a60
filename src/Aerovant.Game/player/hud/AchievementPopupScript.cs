/*
 * Slides a plaque in, keeps it up and slides it out again. ShowAlert starts the slide and
 * schedules HideMainMessage, which turns it round; OnUpdate moves the node and switches it off
 * after the way out.
 */
namespace Aerovant.Game;

/// <summary>The plaque that slides in for a moment when an achievement is unlocked.</summary>
public sealed class AchievementPopupScript : Component
{
    private const float SlideSeconds = 0.5f;
    /// <summary>
    /// Counted from the start of the slide, so the plaque rests for about 4.5 seconds.
    /// </summary>
    private const float ShownSeconds = 5;

    public Label title = null!;
    public Picture picture = null!;
    public Vector3 origin;
    public Vector3 destination;

    private Vector3 startPosition;
    private double startTime;
    private bool flyIn;

    public void ShowAlert(string text, int achievementId)
    {
        Log.Info("showing AchievementPopupScript");
        // Must come before Fly, which takes the current position as its start.
        Node.LocalPosition = origin;
        Node.SetActive(true);
        title.Text = text;
        picture.Texture = Assets.Load<Texture>($"achievements/{achievementId}") ?? Assets.Load<Texture>("achievements/5");
        Fly(true);
        CallLater(HideMainMessage, ShownSeconds);
        Fanfare.Play(Node);
    }

    public void Fly(bool inwards) => (flyIn, startPosition, startTime) = (inwards, Node.LocalPosition, Clock.Time);

    public void HideMainMessage()
    {
        if (Node.ActiveSelf)
            Fly(false);
    }

    protected override void OnUpdate()
    {
        // Runs on past 1 while the plaque rests, so Maths.Lerp has to stop at its end.
        var progress = (float)(Clock.Time - startTime) / SlideSeconds;
        Node.LocalPosition = Maths.Lerp(startPosition, flyIn ? destination : origin, progress);
        if (flyIn || progress < 1)
            return;

        picture.Texture = null;
        Node.SetActive(false);
    }
}
