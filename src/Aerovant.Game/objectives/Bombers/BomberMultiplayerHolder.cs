/*
 * Keeps two networked lives and launches the two bombers by the round's clock. OnSpawned hides the
 * bombers and their paths, fills the lives where it has state authority and, outside the hangar,
 * calls Init. From then on Tick passes changed lives to the bombers and starts each one when its
 * time has come; a proxy gets its ticks through a borrowed one. Hits come in through GotHit1 and
 * GotHit2, which also test whether team B has won.
 */
namespace Aerovant.Game;

/// <summary>The two bombers that team A protects: their lives, and when each sets out.</summary>
public sealed partial class BomberMultiplayerHolder : ModeObject
{
    /// <summary>
    /// Handed to the bombers as waitToTurnEngine, the time between a bomber's start and its fast
    /// rotor, so the second waits 20 seconds less than the first.
    /// </summary>
    public const float WarmUpMillisOfFirst = 40_000;
    public const float WarmUpMillisOfSecond = 20_000;

    public Node path1 = null!;
    public Node path2 = null!;
    public BomberMultiplayerMove bomb1 = null!;
    public BomberMultiplayerMove bomb2 = null!;

    /// <summary>When each bomber starts, in milliseconds of the round.</summary>
    public float bomber1TimeBegin;
    public float bomber2TimeBegin;

    private ChangeDetector? changes;
    private ProxyTick? borrowedTick;
    private bool inited;

    [Networked] public partial float b1 { get; set; } = 50;
    [Networked] public partial float b2 { get; set; } = 50;

    public override void Init()
    {
        if (inited)
            return;

        inited = true;
        (bomb1.multiplayerName, bomb1.carrierId) = ("b1", BomberMultiplayerMove.FirstCarrierId);
        (bomb2.multiplayerName, bomb2.carrierId) = ("b2", BomberMultiplayerMove.SecondCarrierId);
        // OnSpawned has set hitsToDie by now, which the bomber needs because its setter measures
        // the life against it.
        bomb1.hitsLeft = b1;
        bomb2.hitsLeft = b2;
        if (IsProxy)
            borrowedTick ??= new ProxyTick(Tick);
    }

    public void GotHit1(UserData shooter, float damage)
    {
        // Stops at 0, so 30 damage to a life of 20 leaves 0. The bomber itself learns of it
        // through the change detection in Tick.
        b1 = Math.Max(0, b1 - damage);
        TestBothDown();
    }

    public void GotHit2(UserData shooter, float damage)
    {
        b2 = Math.Max(0, b2 - damage);
        TestBothDown();
    }

    public void OnBomber1(float current) => OnBomber(bomb1, current);

    public void OnBomber2(float current) => OnBomber(bomb2, current);

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        Log.Error($"spawned:{Node.Name}");
        (bomb1.hitsToDie, bomb2.hitsToDie) = (ExtensionAerovantCorvane.BOMBER_LIFE, ExtensionAerovantCorvane.BOMBER_LIFE);
        path1.SetActive(false);
        path2.SetActive(false);
        bomb1.Node.SetActive(false);
        bomb2.Node.SetActive(false);
        (bomb1.waitToTurnEngine, bomb2.waitToTurnEngine) = (WarmUpMillisOfFirst, WarmUpMillisOfSecond);
        // Comes before Init, which copies these lives into the bombers.
        if (HasStateAuthority)
            (b1, b2) = (ExtensionAerovantCorvane.BOMBER_LIFE, ExtensionAerovantCorvane.BOMBER_LIFE);

        // In the hangar inited stays false here, and Tick launches nothing until Init has been
        // called.
        if (!SmartFoxManager.IsAtHangar())
            Init();
        MySpawner.BomberLoaded(this);
    }

    protected override void OnDespawned() => borrowedTick?.Dispose();

    protected override void OnTick() => Tick();

    private void Tick()
    {
        if (changes is not null)
        {
            foreach (var change in changes.Detect())
            {
                if (change.Name == nameof(b1))
                    OnBomber1(b1);
                else if (change.Name == nameof(b2))
                    OnBomber2(b2);
            }
        }

        // Changed lives are passed on even before this point; only the launch needs Init and a
        // running clock.
        if (!inited || RoundClock.Millis is not { } clock)
            return;

        Launch(bomb1, path1, bomber1TimeBegin, clock);
        Launch(bomb2, path2, bomber2TimeBegin, clock);
    }

    // A peer that comes late starts a bomber at once, with the offset that it would have had, so the clock puts it where it is.
    private static void Launch(BomberMultiplayerMove bomber, Node path, float timeBegin, float clock)
    {
        // A bomber that has lost its life before its start is never launched, and inited keeps a
        // flying one from being started again. With a timeBegin of 60000 and a clock of 95000, it
        // starts 35 seconds into its schedule.
        if (clock >= timeBegin && !bomber.crashed && !bomber.inited)
        {
            path.SetActive(true);
            bomber.Node.SetActive(true);
            bomber.Init(timeBegin);
        }
        else if (bomber.inited && bomber.Node.ActiveSelf && bomber.isFinished())
        {
            // Only the path is hidden at the end of the flight; the bomber's node stays active.
            path.SetActive(false);
        }
    }

    private static void OnBomber(BomberMultiplayerMove bomber, float current)
    {
        // The life is handed on in every case, while the message needs a life of 0 or less, a
        // running round outside the hangar and a player.
        bomber.hitsLeft = current;
        if (!SmartFoxManager.IsAtHangar() && current <= 0 && !SmartFoxManager.GameIsOverLocally && MySpawner.IsPlayer)
            Battle.Controller?.sendModeratorMessage(Battle.Text("BomberDown"));
    }

    private void TestBothDown()
    {
        // State authority is required so that only one peer declares the win.
        if (!SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally && HasStateAuthority && b1 <= 0 && b2 <= 0)
            ExtensionAerovantCorvane.updateWinTeam(Teams.B, PlayerIds.Nobody);
    }
}
