/*
 * Holds the clock that both submarines' dive cycles are computed from, and moves the pair when it
 * runs out. OnSpawned sets their life, then Init places them, copies that life and initialises
 * each one. From then on the server's OnTick watches for the clock's expiry and calls
 * AssignNewSubmarinePosition, which does nothing on other peers.
 */
namespace Aerovant.Game;

/// <summary>The two submarines, one of each team. Both run their surfacing cycle from the clock that the host restarts at each move.</summary>
public sealed partial class SubmarinesHolder : ModeObject
{
    public SubmarineMultiplayerMove alliedSub = null!;
    public SubmarineMultiplayerMove centralSub = null!;

    private bool inited;

    [Networked] public partial CustomTickTimer submarineTime { get; set; }

    public IReadOnlyList<SubmarineMultiplayerMove> Submarines => [alliedSub, centralSub];

    public override void Init()
    {
        if (inited)
            return;
        inited = true;

        Log.Info("initing submarines");
        AssignNewSubmarinePosition();
        foreach (SubmarineMultiplayerMove submarine in Submarines)
        {
            // Has to come before Init, which writes the label's first text from this copy.
            submarine.hitsLeft = submarine.nhitsLeft;
            submarine.Init();
        }

        Log.Info("done initing submarines");
    }

    public void AssignNewSubmarinePosition()
    {
        if (Runner is not { IsServer: true })
            return;
        // Restarting the clock ends the expiry that led here and puts the cycle back at its
        // deepest point, so the jump to a new place happens under water.
        submarineTime = CustomTickTimer.CreateFromSeconds(Runner, ExtensionAerovantCorvane.TIME_BETWEENSUBMARINES);
        foreach (SubmarineMultiplayerMove submarine in Submarines)
            submarine.AssignNewSubmarinePosition();
    }

    protected override void OnSpawned()
    {
        foreach (SubmarineMultiplayerMove submarine in Submarines)
        {
            submarine.hitsToDie = ExtensionAerovantCorvane.SUBMARINE_LIFE;
            // The life must be set before Init reads it, because a copied value of zero would sink
            // the submarine at once.
            if (Runner.IsServer)
                submarine.nhitsLeft = ExtensionAerovantCorvane.SUBMARINE_LIFE;
        }

        if (!SmartFoxManager.IsAtHangar())
            Init();
        MySpawner.SubmarinesLoaded(this);
    }

    protected override void OnTick()
    {
        if (inited && Runner.IsServer && submarineTime.Expired(Runner))
        {
            Log.Info("Assigning new position to submarines");
            AssignNewSubmarinePosition();
        }
    }
}
