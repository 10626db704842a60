namespace Aerovant.Game;

// The calls about flags, the envelope and the medic. Each changes the room first, so that it is right even for a player in the hangar.
public sealed partial class RoomNetwork
{
    /// <summary>How near an envelope, a flag house or a medic's base a player must be on the host, when his game says he has reached it.</summary>
    private const float ObjectiveReachMetres = 60;

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_MedicSafe(bool finalBase);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_EnvelopeCaptured();

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_EnvelopePickup(int u);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_EnvelopeDrop(int playerid, Vector3 pos);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_EnvelopePosition(Vector3 pos);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_FlagDrop(int playerid, bool friendFlag);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_FlagCaptured(bool friendly);

    [Rpc(From.Anyone, To.All)]
    public partial void RPC_FlagReturned(int playerid, bool friendly);

    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_NotifyFlagPickup(int u, bool friendly);

    /// <summary>On the host: gives a player the other team's flag that he has touched, if it is free.</summary>
    public void RequestFlagStateAuth(UserData? user, FlagController flag)
    {
        if (!user.Exists() || user.Team != (flag.friendFlag ? Teams.B : Teams.A))
        {
            Log.Error("else here");
            return;
        }

        Log.Error($"RequestFlagStateAuth:{user.PlayerId} friendly:{flag.friendFlag}");
        if (SmartFoxManager.GetEngineById(user.PlayerId) is not { crashed: false, controlReleased: false })
            return;

        Log.Error($"flag assigned to:{user.PlayerId}");
        if ((flag.friendFlag ? fuf : fue) != PlayerIds.Nobody)
            return;
        SetFlagCarrier(flag.friendFlag, user.PlayerId);
        RPC_NotifyFlagPickup(user.PlayerId, flag.friendFlag);
    }

    /// <summary>Who is to act on a call: nobody while the local player is still in the hangar.</summary>
    private static NetworkAirplane? ControllerFor(string call)
    {
        if (!SmartFoxManager.IsAtHangar())
            return Battle.Controller;
        Log.Error($"we got {call} while on hangar, so ignoring it");
        return null;
    }

    // The host judges what a player's game says about the flags and the envelope: only a carrier may drop or deliver what he
    // carries, and only the host may say where a dropped envelope came to rest or that a flag has gone home.
    // A free envelope goes to a player who asks for himself and whom the host too sees at it.
    private bool AllowEnvelopePickup(int u, RpcInfo info) =>
        info.Source.Value == u && envu == PlayerIds.Nobody && IsAtEnvelope(info.Source);

    private bool IsAtEnvelope(PlayerId player) =>
        IsNear(player, venvu) || (MyGameManager.Instance().network?.envelope?.Node.Position is { } lying && IsNear(player, lying));

    /// <summary>On the host: whether a vehicle or person of the player's is near a place, as the host sees it.</summary>
    private bool IsNear(PlayerId player, Vector3 place) => Runner.Objects.Any(each => each.InputAuthority == player
        && each.Node.Get<UserData>() is null && Vector3.Distance(each.Node.Position, place) < ObjectiveReachMetres);

    private static bool AllowEnvelopePosition(Vector3 pos) => false;

    private static bool AllowFlagReturned(int playerid, bool friendly) => false;

    // A carrier lets go of the envelope where he is, as the host sees him: he cannot send it home to a friend, nor out of reach.
    private bool AllowEnvelopeDrop(int playerid, Vector3 pos, RpcInfo info) =>
        info.Source.Value == envu && playerid == envu && IsBesideHim(info.Source, pos, ObjectiveReachMetres);

    private bool AllowEnvelopeCaptured(RpcInfo info) => info.Source.Value == envu && IsHomeAsTheHostSees(info.Source);

    // The host sees for itself whether a carrier stands on his own side's field: in an airplane or a vehicle that stands there,
    // or on his own feet there, out of any seat.
    private static bool IsHomeAsTheHostSees(PlayerId carrier) => SmartFoxManager.GetEngineById(carrier.Value) switch
    {
        PropellerManager airplane => airplane.isAtFriendAirport(),
        TankEngineManager vehicle => !vehicle.crashed && vehicle.isAtFriendAirport(),
        ParachuteMovement { isFPS: true, lockToPlace: false, crashed: false, Grounded: true } soldier =>
            IsOwnField(soldier.currentlyObjectHit.OrNull(), soldier.userData),
        _ => false,
    };

    private static bool IsOwnField(Node? floor, UserData? owner) =>
        (floor?.Name, owner?.Team) is (Battlefield.Runway, Teams.A) or (Battlefield.EnemyRunway, Teams.B);

    private bool AllowFlagDrop(int playerid, bool friendFlag, RpcInfo info) =>
        info.Source.Value == playerid && playerid == CarrierOf(friendFlag);

    // A carrier captures at his own side's house, which must hold his own flag, and where the host too sees him.
    private bool AllowFlagCaptured(bool friendly, RpcInfo info) =>
        info.Source.Value == CarrierOf(friendly) && CarrierOf(!friendly) == PlayerIds.Nobody
        && MyGameManager.Instance().network is { } network && (friendly ? network.enemyFlag : network.friendFlag) is { } house
        && house.myFlag?.IsAtBase() != false && IsNear(info.Source, house.Node.Position);

    private int CarrierOf(bool friendFlag) => friendFlag ? fuf : fue;

    private void HandleEnvelopeCaptured(RpcInfo info)
    {
        Log.Info("rpc envelop captured");
        if (HasStateAuthority && info.Source.Value == envu && SmartFoxManager.GetUserById(info.Source) is { } captor)
        {
            DecideCapture(captor.Team);
            ExtensionAerovantCorvane.ReportCapture(captor, "envelope", mountedPrefix: "env");
        }

        ControllerFor(nameof(RPC_EnvelopeCaptured))?.NotifyEnvelopeCaptured(info.Source.Value);
    }

    // The captor's own game ends its round at once; the host ends it for everybody else, whatever his game sends.
    private static void DecideCapture(byte winner) => ExtensionAerovantCorvane.updateWinTeam(winner, PlayerIds.Nobody);

    private static void HandleNotifyFlagPickup(int u, bool friendly) => ControllerFor("RPC_FlagPickup")?.NotifyFlagPickup(u, friendly);

    private void SetFlagCarrier(bool friendFlag, int player)
    {
        if (friendFlag)
            fuf = player;
        else
            fue = player;
    }

    // The medic alone tells of his arrival, at a base of the kind that he names, where the host too sees him.
    private bool AllowMedicSafe(bool finalBase, RpcInfo info) =>
        info.Source.Value == medicu && (MyGameManager.Instance().baseSceneManager?.medicBaseHolder?
            .GetAllInChildren<MedicBaseScript>(includeInactive: true) ?? [])
            .Any(each => each.finalBase == finalBase && IsNear(info.Source, each.Node.Position));

    // The host has already vouched for a call that it relays, and by then its medic may be gone.
    private void HandleMedicSafe(bool finalBase, RpcInfo info)
    {
        if (info.IsLocal && info.Source.Value != medicu)
            return;
        if (HasStateAuthority && finalBase)
        {
            DecideCapture(Teams.A);
            ExtensionAerovantCorvane.UnlockAchievement(SmartFoxManager.GetUserById(info.Source), -1, "medicsafe");
        }

        ControllerFor("rpc_medicsafe")?.DecideMedicStatus(info.Source.Value, finalBase);
    }

    private void HandleEnvelopePickup(int u, RpcInfo info)
    {
        if (info.Source.Value != u)
            return;
        envu = u;
        ControllerFor(nameof(RPC_EnvelopePickup))?.PickupEnvelope(u, displayMessage: true);
    }

    private void HandleEnvelopeDrop(int playerid, Vector3 pos)
    {
        (envu, venvu) = (PlayerIds.Nobody, pos);
        Log.Info($"envelope dropped by user:{playerid} at pos:{pos}");
        ControllerFor(nameof(RPC_EnvelopeDrop))?.NotifyEnvelopeDropped(playerid, pos);
    }

    private void HandleEnvelopePosition(Vector3 pos)
    {
        venvu = pos;
        ControllerFor(nameof(RPC_EnvelopePosition))?.SetEnvelopePosition(pos);
    }

    private void HandleFlagDrop(int playerid, bool friendFlag)
    {
        SetFlagCarrier(friendFlag, PlayerIds.Nobody);
        ControllerFor(nameof(RPC_FlagDrop))?.NotifyFlagDropped(playerid, friendFlag);
    }

    private void HandleFlagCaptured(bool friendly, RpcInfo info)
    {
        if (HasStateAuthority && info.Source.Value == (friendly ? fuf : fue))
        {
            DecideCapture(friendly ? Teams.B : Teams.A);
            if (SmartFoxManager.GetUserById(info.Source) is { } captor)
                ExtensionAerovantCorvane.ReportCapture(captor, "flag", mountedPrefix: "flag");
        }

        SetFlagCarrier(friendly, PlayerIds.Nobody);
        ControllerFor(nameof(RPC_FlagCaptured))?.NotifyFlagCaptured(info.Source.Value, friendly);
    }

    private void HandleFlagReturned(int playerid, bool friendly)
    {
        SetFlagCarrier(friendly, PlayerIds.Nobody);
        if (ControllerFor(nameof(RPC_FlagReturned)) is not { } controller)
            return;
        SmartFoxManager.GetUserById(playerid)?.EnablePickupFlag();
        controller.NotifyFlagReturned(playerid, friendly);
    }
}
