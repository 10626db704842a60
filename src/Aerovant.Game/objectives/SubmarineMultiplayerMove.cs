/*
 * Runs one submarine's dive cycle, life and label. The holder's clock gives each peer the same
 * percentage, from which the label's visibility follows, while only the state authority writes the
 * height. A bomb enters through gotBombed on the server, which filters it and sends
 * RPC_BombSubmarine; the damage goes into the replicated nhitsLeft, and OnTick copies each change
 * into hitsLeft, which redraws the label or sinks the submarine. SubmarinesHolder must set the
 * life before it calls Init, and most of the work here waits for inited.
 */
namespace Aerovant.Game;

/// <summary>
/// A submarine that surfaces for a minute of every move and dives again. Only a surfaced submarine can be bombed, and only by the
/// other team; when one is sunk the other team wins.
/// </summary>
public sealed partial class SubmarineMultiplayerMove : NetBehaviour, Colisionable
{
    private const float Scatter = 50;
    private const float SurfacedShare = 0.4f;
    private const float SurfacingMargin = 30;
    private const float LabelScale = 0.5f;
    private const float HeadsetLabelScale = 0.3f;

    public SubmarinesHolder holder = null!;
    public Node? icon;
    public Template? baseEnemyInMap, baseFriendInMap;
    public HangarExplosion trainExplosion = null!;

    /// <summary>What shows above the water; it is shown only while the submarine is up.</summary>
    public Node fanName = null!;
    public Label playerLabel = null!;

    /// <summary>Team A's submarine.</summary>
    public bool allied;
    public Color friendColor = new(0, 0, 1);
    public Color enemyColor = new(1, 0, 0);
    public bool crashed;
    /// <summary>
    /// The full life that the label's percentage is measured against; the replicated life is
    /// nhitsLeft, and hl is this peer's copy of it.
    /// </summary>
    public float hitsToDie = ExtensionAerovantCorvane.SUBMARINE_LIFE;
    public float hl = 20;
    public float percentage;
    public float runInMillis = 120000;
    public float UpPos = -12.91f;
    public float DownPos = -47;
    /// <summary>
    /// Caps the rise, so it has to equal UpPos - DownPos for the submarine to stop at UpPos: -12.91
    /// + 47 = 34.09.
    /// </summary>
    public float Distance = 34.09f;
    public float labelsizes = 1;

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private Node? target;
    private Body? prb;
    private bool inited;

    [Networked] public partial float nhitsLeft { get; set; }

    public float hitsLeft
    {
        get => hl;
        set
        {
            // Once crashed, later values are dropped, so Sink and its explosion run only once. The
            // new value is stored in hl before Take calls ShowLifeLeft, which reads it.
            if (!crashed)
                LifeBars.Take(hl = value, Sink, ShowLifeLeft);
        }
    }

    private void Sink()
    {
        crashed = true;
        fanName.SetActive(false);
        trainExplosion.Explode(true);
    }

    private void ShowLifeLeft() => playerLabel.Text = $"{(int)(hl * 100 / hitsToDie)}%";

    private Body Rb => prb ??= Node.Require<Body>();

    private byte Team => allied ? Teams.A : Teams.B;

    private static bool IsInPlay => SmartFoxManager.IsMultiplayerAndConnected && !SmartFoxManager.IsAtHangar() && !SmartFoxManager.GameIsOverLocally;

    /// <summary>
    /// Goes by the node that OnFixedStep switches, not by height. A sunk submarine has it off as
    /// well, and so counts as under water and takes no more bombs.
    /// </summary>
    public bool IsUnderWater() => !fanName.ActiveSelf;

    public void Init()
    {
        if (inited)
            return;

        Log.Info("Init submarine");
        hitsToDie = ExtensionAerovantCorvane.SUBMARINE_LIFE;
        target = MyGameManager.Instance().getMainCamera()?.Node;
        labelsizes = SmartFoxManager.Instance.LabelSizes;
        if (MySpawner.IsPlayer)
            MarkForLocalPlayer();

        inited = true;
        Log.Info("submarine done init");
        // A proxy takes over the life it has been sent and has OnTick driven by a ProxyTick, which
        // must be disposed of on despawn.
        if (IsProxy)
        {
            hitsLeft = nhitsLeft;
            borrowedTick = new ProxyTick(OnTick);
        }
    }

    /// <summary>On the host: somewhere new near one of its team's lanes, deep down, facing anywhere.</summary>
    public void AssignNewSubmarinePosition()
    {
        if (Runner is not { IsServer: true } || Battle.Scene is not { } scene
            || (allied ? scene.getSubmarineAlliedAxis() : scene.getSubmarineCentralAxis()) is not { } lane)
            return;

        // Only X and Z last from here, as OnFixedStep rewrites Y from the clock. Starting at
        // DownPos matches the cycle's start, where percentage is 0.
        var place = new Vector3(lane.Position.X + Rng.Range(-Scatter, Scatter), DownPos, lane.Position.Z + Rng.Range(-Scatter, Scatter));
        var heading = Quaternion.Euler(0, Rng.Range(0f, 360f), 0);
        if (Node.Get<MyNetworkTransform>() is { } pose)
            pose.Teleport(place, heading);
        else
            Node.SetPose(place, heading);
        Rb.ResetInertia();
    }

    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_BombSubmarine(int bywho, float damage, bool isGrenade);

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        if (!inited || !IsInPlay || Runner is not { IsServer: true })
            return;

        Log.Info($"submarine got bombed:{byWho} damage:{damage}");
        if (IsUnderWater())
        {
            Log.Info("ignoring hit, submarine is under water");
            return;
        }

        // A bomber who is negative or no longer known has no team to compare, so the bomb still
        // counts.
        if (byWho >= 0 && SmartFoxManager.GetUserById(byWho)?.Team == Team)
        {
            Log.Info("ignoring hit, submarine is on my team");
            return;
        }

        RPC_BombSubmarine(byWho, damage, isGrenade);
    }

    public void gotHit(int bywho, float power, string where)
    {
    }

    public string? getName() => "submarine";

    public int getId() => int.MinValue;

    protected override void OnSpawned() => changes = CreateChangeDetector();

    protected override void OnDespawned()
    {
        borrowedTick?.Dispose();
        icon?.Destroy();
    }

    protected override void OnTick()
    {
        // The life reaches hitsLeft through this change check, so code that writes nhitsLeft need
        // not touch the label or the explosion.
        foreach (Change change in changes.Detect())
        {
            if (change.Name == nameof(nhitsLeft))
                hitsLeft = nhitsLeft;
        }

        // Every peer may see it sink first; the round keeps the first end that it hears of.
        if (inited && IsInPlay && nhitsLeft <= 0)
            ExtensionAerovantCorvane.updateWinTeam(allied ? Teams.B : Teams.A, PlayerIds.Nobody);
    }

    protected override void OnFixedStep()
    {
        if (!inited)
            return;

        float elapsed = (float)Math.Floor(holder.submarineTime.ElapsedTime(Runner) * 1000);
        // Makes a triangle wave over runInMillis: with 120000, percentage is 0 at the start, 0.5
        // after 30 s, 1 after 60 s and 0 again after 120 s. The clamp then holds it at 0, so the
        // submarine stays down until the clock restarts.
        float x = Math.Clamp(elapsed / runInMillis, 0, 1) * 2;
        percentage = 1 - MathF.Abs((x % 2) - 1);

        if (HasStateAuthority)
        {
            // The margin makes the rise reach its cap early, and the submarine then rests at the
            // top. With the default values the climb is 64.09 * percentage, so the cap of 34.09 is
            // met at about 0.53, some 32 s into the cycle, and left again at about 88 s.
            float height = DownPos + Math.Min(Distance, (UpPos + SurfacingMargin - DownPos) * percentage);
            Node.Position = Node.Position with { Y = height };
        }

        // At a share of 0.4 and a run of 120 s, this is on from 24 s to 96 s, which is also the
        // time when bombs count.
        fanName.SetActive(!crashed && percentage > SurfacedShare);
        if (fanName.ActiveSelf && target.Exists())
            FaceLabel(target);
    }

    private void HandleBombSubmarine(int bywho, float damage, bool isGrenade)
    {
        if (!inited || !IsInPlay)
            return;

        UserData? shooter = SmartFoxManager.GetUserById(bywho);
        if (HasStateAuthority)
        {
            // Points are given before the damage is taken off, so the sinking bomb still scores,
            // but one that lands at zero life does not.
            if (shooter is not null && nhitsLeft != 0)
                ExtensionAerovantCorvane.updateRealPoints(shooter, ExtensionAerovantCorvane.calculatePoints(ExtensionAerovantCorvane.SCORE_CARRIERBOMB));
            // Remembering the state before the damage lets only the bomb that crosses zero report
            // the sinking.
            bool wasAfloat = nhitsLeft > 0;
            nhitsLeft = Math.Max(0, nhitsLeft - damage);
            if (wasAfloat && nhitsLeft <= 0 && shooter is not null)
                ExtensionAerovantCorvane.ReportSinking(shooter, onHorseback: "subhorse", onWheels: "subtank");
        }

        // A bomber whose record has gone hurts the submarine all the same, but there is nobody to name.
        if (shooter is null)
            return;

        if (MySpawner.IsPlayer && SmartFoxManager.MySelf is { } me)
        {
            Log.Info($"submarine bombed by:{shooter.Name}");
            bool friendly = shooter.HasInputAuthority || shooter.Team == me.Team;
            Battle.Chat?.AddSystemIdentityMessage(shooter.Name, friendly, Battle.Text("SubmarineBombedBy"));
        }
    }

    private void MarkForLocalPlayer()
    {
        playerLabel.Text = $"{(int)(hl * 100 / ExtensionAerovantCorvane.SUBMARINE_LIFE)}%";
        // Both sides are false for a team B player and team B's submarine, which makes that one a
        // friend too.
        bool isFriend = allied == (SmartFoxManager.Team == Teams.A);
        playerLabel.Color = isFriend ? friendColor : enemyColor;
        if (Battle.Hub is not { } hub)
            return;
        Template marker = (isFriend ? baseFriendInMap : baseEnemyInMap) ?? (isFriend ? hub.friendInMap : hub.enemyInMap);
        icon = marker.Instantiate(hub.map.Parent);
        icon.SetActive(false);
    }

    private void FaceLabel(Node camera)
    {
        Node label = playerLabel.Node;
        // Looking at the camera's mirror image through the label turns its forward axis away from
        // the viewer.
        label.LookAt(label.Position * 2 - camera.Position);
        float distance = Vector3.Distance(camera.Position, label.Position);
        float reach = distance < 1 ? 0.1f : Math.Min(distance, 2000) / 10;
        label.LocalScale = new Vector3((MyInputManager.isOculus ? HeadsetLabelScale : LabelScale) * labelsizes / 100 * reach);
    }
}
