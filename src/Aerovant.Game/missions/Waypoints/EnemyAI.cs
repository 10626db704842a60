/*
 * Keeps a SeekSteer supplied with waypoints by appending the same node at start, 3 seconds later,
 * and every 10 seconds from then on.
 */
namespace Aerovant.Game;

/// <summary>Sends one waypoint airplane to the same point again and again.</summary>
public sealed class EnemyAI : Component
{
    private const float FirstFeedSeconds = 3;
    private const float FeedEverySeconds = 10;

    public SeekSteer spline = null!;
    public Node mp = null!;
    public Template? splineFrontal;

    private double nextFire;

    protected override void OnStart()
    {
        splineFrontal?.Instantiate(WaypointAirplane.ManoeuvreRestPosition, Quaternion.Identity, Node.Parent);
        Feed(FirstFeedSeconds);
    }

    protected override void OnUpdate()
    {
        if (Clock.Time > nextFire)
            Feed(FeedEverySeconds);
    }

    private void Feed(float secondsUntilNext)
    {
        // Appending leaves the present route intact; an airplane resting at its last waypoint gets
        // a further entry to move on to.
        spline.AddTransforms(mp);
        nextFire = Clock.Time + secondsUntilNext;
    }
}
