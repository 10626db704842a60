/*
 * Keeps four networked lives and mirrors them in the balloons. The GotHit methods lower a life
 * and, with state authority, look for a winner; OnTick then detects the change and hands the new
 * life to the balloon at the same index. A proxy runs the same OnTick through a borrowed tick.
 * OnSpawned has to run before either, as it creates the change detector.
 */
namespace Aerovant.Game;

/// <summary>The observation balloons: two of team A (f) and two of team B (e). Their lives are the room's; the host alone lowers them.</summary>
public sealed partial class BalloonMultiplayerHolder : ModeObject
{
    /// <summary>In the order f1, f2, e1, e2.</summary>
    public BalloonMultiplayer[] balloons = [];

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private bool inited;

    [Networked] public partial float f1 { get; set; }
    [Networked] public partial float f2 { get; set; }
    [Networked] public partial float e1 { get; set; }
    [Networked] public partial float e2 { get; set; }

    /// <summary>
    /// Must keep the order of the balloons array, since Init and OnTick pair the two by index.
    /// </summary>
    private float[] Lives => [f1, f2, e1, e2];

    public override void Init()
    {
        if (inited)
            return;
        inited = true;

        Node.SetActive(true);
        foreach ((BalloonMultiplayer balloon, float life) in balloons.Zip(Lives))
        {
            balloon.hitsLeft = life;
            balloon.InitBalloon();
        }

        if (IsProxy)
            borrowedTick = new ProxyTick(OnTick);
    }

    /// <summary>
    /// The life is stored while the argument is evaluated, so Lower sees the new value: 20 less a
    /// damage of 30 gives 0. Teams.B is the side that gains, because an f balloon is team A's.
    /// </summary>
    public void GotHitF1(UserData shooter, float damage) => Lower(shooter, f1 = Math.Max(0, f1 - damage), Teams.B);

    public void GotHitF2(UserData shooter, float damage) => Lower(shooter, f2 = Math.Max(0, f2 - damage), Teams.B);

    public void GotHitE1(UserData shooter, float damage) => Lower(shooter, e1 = Math.Max(0, e1 - damage), Teams.A);

    public void GotHitE2(UserData shooter, float damage) => Lower(shooter, e2 = Math.Max(0, e2 - damage), Teams.A);

    /// <summary>A team whose two balloons are both down has lost.</summary>
    public void CheckWinner()
    {
        // Comparing with exactly 0 works because the GotHit methods stop there and never go below.
        if (f1 == 0 && f2 == 0)
            ExtensionAerovantCorvane.updateWinTeam(Teams.B, PlayerIds.Nobody);
        else if (e1 == 0 && e2 == 0)
            ExtensionAerovantCorvane.updateWinTeam(Teams.A, PlayerIds.Nobody);
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        foreach (BalloonMultiplayer balloon in balloons)
            balloon.hitsToDie = ExtensionAerovantCorvane.BALLOON_LIFE;
        if (SmartFoxManager.IsAtHangar())
            Node.SetActive(false);
        // Filled before InitOnField, so that an Init that follows reads full lives and not zeros,
        // which would bring the balloons down.
        if (Runner.IsServer)
            (e2, e1, f2, f1) = (ExtensionAerovantCorvane.BALLOON_LIFE, ExtensionAerovantCorvane.BALLOON_LIFE,
                ExtensionAerovantCorvane.BALLOON_LIFE, ExtensionAerovantCorvane.BALLOON_LIFE);
        MySpawner.BalloonLoaded(this);
        InitOnField();
    }

    protected override void OnDespawned()
    {
        StopWaitingForField();
        borrowedTick?.Dispose();
    }

    protected override void OnTick()
    {
        foreach (Change change in changes.Detect())
        {
            int index = change.Name switch { nameof(f1) => 0, nameof(f2) => 1, nameof(e1) => 2, nameof(e2) => 3, _ => -1 };
            if (index >= 0 && index < balloons.Length)
                balloons[index].hitsLeft = Lives[index];
        }
    }

    private void Lower(UserData shooter, float life, byte downedBy)
    {
        // Goes on only for a life that is used up, in a running round, on the peer with state
        // authority.
        if (SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally || life > 0 || !HasStateAuthority)
            return;

        // Downing a balloon of one's own team earns no achievement, but the winner is checked all
        // the same.
        if (shooter.Team == downedBy)
            ExtensionAerovantCorvane.UnlockAchievement(shooter, -1, "balloon");
        CheckWinner();
    }
}
