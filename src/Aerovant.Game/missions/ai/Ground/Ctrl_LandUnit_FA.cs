/*
 * Takes damage, reports its own loss to its side, and lets the observer's camera follow it. Hits
 * only lower hitpoint; HP_Manager then sets signal_IsDestroyed at the end of the fixed step, and
 * DestroyedLandUnit takes the unit off its side's count in the next one. OnStart must have
 * enlisted the unit first, as its number there decides whether View_Manager moves the camera.
 */
namespace Aerovant.Game;

/// <summary>A target on the ground, of either side, that the computer's aircraft can be sent against.</summary>
public sealed class Ctrl_LandUnit_FA : TargetBaseClass, Colisionable, ITriggerListener
{
    /// <summary>The scene object whose rotation the top view takes.</summary>
    public const string TopViewName = "point_ViewOperationField";

    private const float UnmarkedWithinMetres = 150;
    private const float TopViewHeight = 15000;

    private static readonly Vector3 FollowOffset = new(0, 15, -60);

    public string str_Name = "";
    public bool signal_IsEnemy;
    public float hitpoint = 100;
    public ScreenMarker marker = null!;

    private Ctrl_WingCommander_FA wingCommand = null!;
    private Ctrl_MainView_FA? view;
    private int viewNum_LandUnit;

    public bool signal_IsDestroyed { get; private set; }

    public string? getName() => null;

    public int getId() => PlayerIds.None;

    public void gotHit(int bywho, float power, string where) => hitpoint -= power;

    public void gotBombed(int byWho, float damage, bool isGrenade) => hitpoint = 0;

    public void TriggerEntered(Collider other)
    {
        // A bullet costs 5 to 10 points, so a unit with 100 falls to between ten and twenty of
        // them, while a bomb or rocket destroys it at once.
        if (other.Node.Tag == BattleTags.Bullet && !signal_IsDestroyed)
            hitpoint -= Rng.Range(5f, 10f);
        else if (other.Node.Tag is BattleTags.Bomb or BattleTags.Rocket)
            hitpoint = 0;
    }

    protected override void OnStart()
    {
        view = Ctrl_MainView_FA.Find();
        wingCommand = Ctrl_WingCommander_FA.Find();
        // Air stands for a unit still in the battle; DestroyedLandUnit changes it to Land.
        statusFlight = StatusFlight.Air;
        viewNum_LandUnit = wingCommand.Side(signal_IsEnemy).Add(this);
        marker.caption?.Text = str_Name;
    }

    protected override void OnFixedStep()
    {
        if (signal_IsDestroyed)
            DestroyedLandUnit();
        View_Manager();
        HP_Manager();
    }

    /// <summary>
    /// Without a view, or with the camera at a fixed post, the marker is hidden.
    /// </summary>
    protected override void OnLateUpdate() => marker.Show(
        !signal_IsDestroyed && view is { IsFree: true }
            && Vector3.Distance(view.Node.Position, Node.Position) > UnmarkedWithinMetres,
        signal_IsEnemy);

    /// <summary>
    /// The flag only ever turns on, so raising hitpoint later does not bring the unit back.
    /// </summary>
    private void HP_Manager() => signal_IsDestroyed |= hitpoint <= 0;

    private void DestroyedLandUnit()
    {
        hitpoint = 0;
        // DestroyedLandUnit runs on every step after the loss, and this check keeps the side's
        // count from falling more than once.
        if (statusFlight == StatusFlight.Land)
            return;

        (statusFlight, myAirTarget) = (StatusFlight.Land, NoTarget);
        wingCommand.Side(signal_IsEnemy).totalNum_LandUnit--;
    }

    private void View_Manager()
    {
        if (view is not { IsFree: true } || wingCommand.view_Group != Ctrl_WingCommander_FA.LandUnitViews
            || wingCommand.selectedViewNum_LandUnit != viewNum_LandUnit)
        {
            return;
        }

        // The position eases towards a point 15 above and 60 behind the unit, covering 8 percent
        // of the gap in a step of 0.02 seconds, while the rotation is taken over at once.
        view.Node.SetPose(Maths.Lerp(view.Node.Position, Node.TransformPoint(FollowOffset), 4 * Clock.DeltaTime), Node.Rotation);
        // The top view replaces the pose just set, and is skipped if the scene lacks the named
        // object.
        if (view.camPos == ObserverPost.TopView && Scenes.Find(TopViewName) is { } overhead)
            view.Node.SetPose(Node.Position with { Y = TopViewHeight }, overhead.Rotation);
    }
}
