namespace Aerovant.Game;

/// <summary>The networked record of one player in a room. This file: its state, its arrival and its departure.</summary>
public sealed partial class UserData : NetBehaviour
{
    private const float FlagPickupBanSeconds = 4;

    /// <summary>The kill of the present vehicle has been dealt with on this peer.</summary>
    public bool boughtDownDisplayed;

    private ChangeDetector changes = null!;
    private bool joinAnnounced;
    private ProxyTick? borrowedTick;

    /// <summary>Raised once a tick by the local player's own record, for the proxies that get no tick.</summary>
    public event Action? OnFUN;

    [Networked] public partial int PlayerId { get; set; }
    [Networked] public partial CharacterType characterType { get; set; }
    [Networked] public partial string Name { get; set; } = "";
    [Networked] public partial string Playfab { get; set; } = "";
    [Networked] public partial int UserId { get; set; }

    /// <summary>The squadron's name; empty for none.</summary>
    [Networked] public partial string Clan { get; set; } = "";

    [Networked] public partial int ClanId { get; set; }
    [Networked] public partial int Rank { get; set; }
    [Networked] public partial byte Team { get; set; }
    [Networked] public partial string Tag { get; set; } = "";
    [Networked] public partial int Kills { get; set; }
    [Networked] public partial int Deads { get; set; }

    /// <summary>What the next rank needs. With 0 or less the player gathers no points.</summary>
    [Networked] public partial int RequiredPoints { get; set; }

    [Networked] public partial int CurrentPoints { get; set; }
    [Networked] public partial int Savings { get; set; }

    /// <summary>Set by the host alone, from what the web service vouches for.</summary>
    [Networked] public partial bool Admin { get; set; }

    /// <summary>The pistol's rounds, kept from one vehicle to the next; -1 while unset.</summary>
    [Networked] public partial short fpsGunInitCount { get; set; } = -1;

    [Networked] public partial bool NotInHangar { get; set; }
    [Networked] public partial string Lang { get; set; } = "en";
    [Networked] public partial string GameVersion { get; set; } = "1";
    [Networked] public partial string Platform { get; set; } = "unknown";

    /// <summary>The player cannot be hit until this expires, which it never does while unset.</summary>
    [Networked] public partial TickTimer inmunityTimeStamp { get; set; }

    /// <summary>Points won and not yet sent to the web service.</summary>
    [Networked] public partial int AdditionalPoints { get; set; }

    [Networked] public partial bool canpickupflag { get; set; } = true;

    /// <summary>The room's mode as this player's team sees it.</summary>
    public GameTypeEnum gameType
    {
        get
        {
            if (MySpawner.Instance is not { IsMultiplayerAndConnected: true } spawner)
                return GameTypeEnum.Unknown;
            return field != GameTypeEnum.Unknown ? field : field = spawner.FigureMyGameType(Team);
        }
    }

    private EngineManager? Vehicle => SmartFoxManager.GetEngineById(PlayerId);

    public void EnablePickupFlag()
    {
        Log.Info("we can pick the flag up again if we enter the trigger");
        canpickupflag = true;
    }

    public void EnablePickupFlagIn4()
    {
        CancelCalls(EnablePickupFlag);
        canpickupflag = false;
        CallLater(EnablePickupFlag, FlagPickupBanSeconds);
    }

    internal void TakeVehicle(CharacterType kind)
    {
        // What he bought in the hangar that he is leaving is his from now on: the host asks the service what that is.
        if (!NotInHangar && HasStateAuthority && SmartFoxManager.IsMultiplayerAndConnected)
            Holdings.Refresh(this);
        (characterType, NotInHangar, boughtDownDisplayed) = (kind, true, false);
    }

    /// <summary>Once only: whoever leaves the hangar just as we do is both seen to arrive and found present.</summary>
    internal void AnnounceJoin()
    {
        if (joinAnnounced || Battle.Chat is not { } chat)
            return;

        joinAnnounced = true;
        chat.AddPlayerJoinMessage($"({Rank}) {Name}", Clan, NetworkAirplane.IsFriend(this), Battle.Text("Joined"));
    }

    protected override void OnSpawned()
    {
        changes = CreateChangeDetector();
        if (IsProxy)
            borrowedTick = new ProxyTick(OnTick);

        SmartFoxManager.AddUser(PlayerId, this);
        Log.Info($"player added to list:{PlayerId} user is:{Name}");
        if (!HasInputAuthority || !SmartFoxManager.IsMultiplayerAndConnected)
            return;
        string name = Name;
        NetworkAdapter.Instance.enterMultiplayerWithoutPlane(this, _ => Log.Info($"enter multiplayer:{name}"), Battle.LogFailure);
    }

    protected override void OnTick()
    {
        if (HasInputAuthority)
            OnFUN?.Invoke();
        if (IsSpawned && Runner.IsForward && Battle.HasAudience)
            FollowChanges();
    }

    protected override void OnPlayerLeft(PlayerId player)
    {
        if (!HasStateAuthority || player != InputAuthority)
            return;

        LeaveBehindWhatTheRoundCounted();
        // What his HUD showed him is his to keep: the savings of his flying since the last report go to the service now.
        if (!SmartFoxManager.GameIsOverLocally)
            ExtensionAerovantCorvane.forceUpdateRealPoints(this);

        // His vehicle hears of it from the runner too, and goes by itself.
        MySpawner.Instance.Despawn(NetObject);
    }

    protected override void OnDespawned()
    {
        Log.Info($"userdata despawned name:{Name}");
        borrowedTick?.Dispose();
        CancelCalls();
        MySpawner.PlayerLeft(this);

        // When the whole session ends there is nobody left to tell.
        if (SmartFoxManager.IsConnected && Runner == MySpawner.Instance.Runner)
            Leave();
    }

    private void Leave()
    {
        if (Runner.IsServer && !SmartFoxManager.GameIsOverLocally && SmartFoxManager.IsMultiplayerAndConnected)
            NetworkAdapter.Instance.playerLeft(UserId, _ => { }, error => Log.Info($"error sending playerleft:{error}"));

        if (!SmartFoxManager.IsAtHangar())
        {
            if (NotInHangar)
                Battle.Chat?.AddPlayerLeftMessage(Name, Clan, NetworkAirplane.IsFriend(this), Battle.Text("Left"));
            GiveUpWhatHeCarries();
            ExtensionAerovantCorvane.CheckGameAfterKill(null, this);
        }

        SmartFoxManager.RemoveUser(PlayerId);
        if (Battle.HasAudience)
            Battle.Hub?.RemoveUserFromMap(PlayerId);
    }

    private void GiveUpWhatHeCarries()
    {
        if (Battle.Controller is not { } controller)
            return;
        controller.SendFlagDrop(PlayerId);
        if (controller.WhoHasEnvelope() == PlayerId && controller.GetEnvelopeHome() is { } home)
            controller.SendEnvelopeDrop(PlayerId, home.Position);
    }
}
