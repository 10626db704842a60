namespace Aerovant.Game;

/// <summary>The four oil tanks of the domination mode, and the balance that the tanks each team holds push its way once a second.</summary>
public sealed partial class OilTankHolder : ModeObject
{
    /// <summary>In the order that the HUD shows them: A, B, C, D.</summary>
    public OilTankScript[] oilTanks = [];

    private ChangeDetector changes = null!;
    private ProxyTick? borrowedTick;
    private bool inited;

    /// <summary>The balance: team A wins at <see cref="ExtensionAerovantCorvane.DOMINATION_LIFE"/>, team B at 0.</summary>
    [Networked] public partial float carrierLever { get; set; } = ExtensionAerovantCorvane.DOMINATION_LIFE / 2;

    private static bool IsDecidingTick(NetBehaviour behaviour) => behaviour is { HasStateAuthority: true, Runner.IsForward: true };

    public override void Init()
    {
        if (inited)
            return;
        inited = true;

        SetCarrierLever(carrierLever);
        Battle.Screen?.hudManager.oilTankStatus?.Node.SetActive(true);
        if (IsProxy)
            borrowedTick = new ProxyTick(OnTick);
    }

    /// <summary>One second's step of the balance: each tank held pushes it by one.</summary>
    public void CalculateNumber()
    {
        int push = oilTanks.Sum(tank => Math.Sign(tank.hitNumber));
        carrierLever = Math.Clamp(carrierLever + push, 0, ExtensionAerovantCorvane.DOMINATION_LIFE);
        SetCarrierLever(carrierLever);
    }

    /// <summary>A balance at either end ends the round.</summary>
    public void SetCarrierLever(float lever)
    {
        if (!IsDecidingTick(this) || lever is > 0 and < ExtensionAerovantCorvane.DOMINATION_LIFE)
            return;

        float percent = lever * 100 / ExtensionAerovantCorvane.DOMINATION_LIFE;
        Log.Info($"Oil tanks level:{lever} percent:{percent}");
        ExtensionAerovantCorvane.updateWinTeam(percent >= 50 ? Teams.A : Teams.B, PlayerIds.Nobody);
    }

    protected override void OnSpawned()
    {
        MySpawner.OilTankLoaded(this);
        changes = CreateChangeDetector();
        if (Runner.IsServer)
            carrierLever = ExtensionAerovantCorvane.DOMINATION_LIFE * 0.5f;
        InitOnField();
        MySpawner.OnPlayerJoin += OnPlayerJoined;
    }

    protected override void OnDespawned()
    {
        StopWaitingForField();
        MySpawner.OnPlayerJoin -= OnPlayerJoined;
        borrowedTick?.Dispose();
    }

    protected override void OnTick()
    {
        foreach (Change change in changes.Detect())
        {
            if (change.Name == nameof(carrierLever))
                SetCarrierLever(carrierLever);
        }

        if (inited && IsDecidingTick(this) && Runner.Tick % Runner.TicksIn(1) == 0)
            CalculateNumber();
    }

    protected override void OnFixedStep()
    {
        if (inited && MySpawner.IsPlayer)
            Battle.Screen?.hudManager.oilTankStatus?.CalculateColors(carrierLever * 100 / ExtensionAerovantCorvane.DOMINATION_LIFE, oilTanks);
    }

    private void OnPlayerJoined(int playerId)
    {
        if (MySpawner.IsPlayer && playerId == SmartFoxManager.PlayerId)
            SetCarrierLever(carrierLever);
    }
}
