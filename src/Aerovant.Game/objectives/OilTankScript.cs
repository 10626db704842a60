/*
 * Keeps one tank's hold in hitNumber, which bombs move between -1 and +1 and from which the label
 * gets its colour and OilTankHolder its push. Only the peer with state authority changes it after
 * a bomb; the others draw the replicated value at each fixed step. Drawing waits for Init, which
 * OnSpawned requests through InitOnField and OnDespawned calls off if it is still pending.
 */
namespace Aerovant.Game;

/// <summary>One oil tank of the domination mode. A bomb swings it one step towards the bomber's team.</summary>
public sealed partial class OilTankScript : ModeObject, Colisionable
{
    private const float LabelScale = 0.5f;
    private const float HeadsetLabelScale = 0.3f;

    public static readonly Color Nobody = new(0, 0, 0);
    public static readonly Color Ours = new(0, 0, 1);
    public static readonly Color Theirs = new(1, 0, 0);

    /// <summary>The letter that the HUD gives it.</summary>
    public string Name = "";

    /// <summary>The sign over the tank, which turns to the player.</summary>
    public Node fan = null!;
    public Label playerLabel = null!;
    public float labelsizes = 1;

    private Node? target;
    private bool inited;

    /// <summary>+1 while team A holds it, -1 while team B does, 0 while nobody does.</summary>
    [Networked] public partial int hitNumber { get; set; }

    /// <summary>
    /// The two tests agree when the holder is the player's own side: for a team B player and -1,
    /// false == false gives Ours.
    /// </summary>
    public static Color ColorFor(int hitNumber) => SmartFoxManager.MySelf.OrNull() is not { } me || hitNumber == 0
        ? Nobody
        : (hitNumber > 0) == (me.Team == Teams.A) ? Ours : Theirs;

    public Color getColor() => ColorFor(hitNumber);

    public override void Init()
    {
        if (inited)
            return;
        inited = true;
        if (MySpawner.IsPlayer)
            playerLabel.Color = Nobody;
        labelsizes = SmartFoxManager.Instance.LabelSizes;
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        Log.Info($"oiltankscript gotbombed by:{byWho} damage:{damage} isgrenade:{isGrenade}");
        // A replayed tick would count the same bomb again, so only forward ticks pass.
        if (!HasStateAuthority || !Runner.IsForward || SmartFoxManager.GetUserById(byWho) is not { } bomber)
            return;

        Log.Info("passing oiltankscript");
        // An enemy tank is first freed and then taken: from +1, team B's first bomb gives 0 and
        // its second -1.
        hitNumber = bomber.Team == Teams.A ? Math.Min(hitNumber + 1, 1) : Math.Max(hitNumber - 1, -1);
    }

    public void gotHit(int bywho, float power, string where) => Log.Info($"oiltankscript gothit:{bywho}");

    public string? getName() => Node.Name;

    public int getId() => int.MinValue;

    protected override void OnSpawned()
    {
        if (Runner.IsServer)
            hitNumber = 0;
        InitOnField();
    }

    protected override void OnDespawned() => StopWaitingForField();

    protected override void OnFixedStep()
    {
        if (!inited || !MySpawner.IsPlayer)
            return;

        if (!target.Exists())
        {
            target = Battle.Screen?.Node;
            return;
        }

        fan.LookAt(fan.Position * 2 - target.Position);
        float distance = Vector3.Distance(target.Position, playerLabel.Node.Position);
        // Growing with distance keeps the label readable from afar, up to 2000. At 500, reach is
        // 50, and with labelsizes 1 and no headset the scale is 0.5 / 100 * 50 = 0.25.
        float reach = distance < 1 ? 0.1f : Math.Min(distance, 2000) / 10;
        playerLabel.Node.LocalScale = new Vector3((MyInputManager.isOculus ? HeadsetLabelScale : LabelScale) * labelsizes / 100 * reach);
        playerLabel.Color = getColor();
    }
}
