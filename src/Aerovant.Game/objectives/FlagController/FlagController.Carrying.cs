namespace Aerovant.Game;

// Taking, carrying, dropping, returning and capturing. Every peer runs these when the room tells it; only the host's
// pose and light count.
public sealed partial class FlagController
{
    public void TriggerEntered(Collider other)
    {
        if (!inited || Carrier != PlayerIds.Nobody)
            return;

        if (HasStateAuthority)
            JudgeTouch(other);
        else
            BlockOwnTouch(other);
    }

    public void Pickup(UserData user)
    {
        Log.Info($"flag picked up by:{user.PlayerId} {user.Name}");
        user.canpickupflag = false;
        flagCollider.Enabled = false;
        ShowDropButton();

        // Carried is not at home, whatever the host's next write says.
        (displayLightRay, isAtBase) = (false, false);
        lightRay.SetActive(false);
        flagHouseHolder?.ShowSparks(true);
        Hold();

        if (user.HasInputAuthority && MySpawner.IsPlayer)
            Battle.Hub?.PickupFlag(this);
        else
            AssignToPlayer(user);
    }

    public void AssignToPlayer(UserData player)
    {
        Log.Info($"assigning flag to player:{player.PlayerId} {player.Name}");
        if (SmartFoxManager.GetEngineById(player.PlayerId) is not { } vehicle)
            return;

        switch (vehicle)
        {
            case PropellerManager:
                Log.Info("setting flag to airplane");
                ChangeWorldFlagParent(vehicle.flagHolder);
                FastTrail();
                break;
            default:
                Log.Info(vehicle is ParachuteMovement ? "setting flag to parachuter" : "setting flag to tank");
                ChangeWorldFlagParent(vehicle.flagHolder);
                SlowTrail();
                break;
        }

        Node.SetActive(true);
    }

    public void Drop(UserData? user)
    {
        Log.Info($"dropping flag:{user?.Name ?? "empty"}");
        if (HasStateAuthority)
            user?.EnablePickupFlagIn4();
        isAtBase = false;
        Log.Info($"currently holded at:{Node.Name} {Node.Position}");
        DropFlagAtWorldPosition();
        Log.Info($"now without parent:{Node.Name} {Node.Position} rot:{Node.EulerAngles}");
        FastTrail();

        // It leaves the carrier from a standstill, as a flag let go of falls, and is not carried along at his speed.
        (Rb.IsKinematic, Rb.UsesGravity, Rb.Velocity, Rb.AngularVelocity) = (false, true, Vector3.Zero, Vector3.Zero);
        flagCollider.Enabled = true;
        SetCollidersLayer();
        ShowDropButton();
    }

    public void DropFlagAtWorldPosition()
    {
        Node.SetParent(MyGameManager.Instance().baseGame);
        Node.LocalScale = Vector3.One;
        SetPositionAndRotation(Node.LocalPosition, Quaternion.Identity, local: true);
    }

    public void FlagReturned()
    {
        Hold();
        isAtBase = true;
        if (flagHouseHolder is { } house)
        {
            ChangeWorldFlagParent(house.Node);
            house.ShowSparks(false);
        }

        displayLightRay = true;
        lightRay.SetActive(true);
        trailDisplay = TrailType.None;
        DecideTrail();
        if (SmartFoxManager.MySelf is { } me)
            me.canpickupflag = true;
        flagCollider.Enabled = true;
        SetCollidersLayer();
        ShowDropButton();
    }

    public void FlagCaptured() => Battle.Controller?.SendFlagCaptured(friendFlag);

    /// <summary>A captured flag is put up at the house of the team that took it, for the rest of the round.</summary>
    public void FlagCapturedMoveToBase(Node captureHolder)
    {
        Hold();
        ChangeWorldFlagParent(captureHolder);
        flagHouseHolder?.ShowSparks(false);
        trailDisplay = TrailType.None;
        DecideTrail();
        flagCollider.Enabled = false;
        ShowDropButton();
    }

    private bool IsOwnTeams(UserData player) => (player.Team == Teams.A) == friendFlag;

    /// <summary>The host decides what a touch does: a team-mate sends a lying flag home, an enemy asks the room for it.</summary>
    private void JudgeTouch(Collider other)
    {
        if (other.Body?.Node.Get<EngineManager>() is not { } vehicle)
            return;
        if (vehicle.crashed || vehicle.controlReleased)
        {
            Log.Info($"we didn't pass eng:{vehicle.Node.Name}");
            return;
        }

        Log.Info("eng not null");
        if (SmartFoxManager.GetUserById(vehicle.getId()) is not { canpickupflag: true } player)
        {
            Log.Info($"user was weird:{vehicle.getId()}");
            return;
        }

        Log.Info($"user:{player.Name}");
        if (!IsOwnTeams(player))
        {
            Log.Info($"not my team flag:{(char)player.Team}");
            RoomNetwork.Current?.RequestFlagStateAuth(player, this);
        }
        else if (isAtBase)
        {
            Log.Info("this is my team flag");
        }
        else
        {
            Log.Info("flag was not at base, return it");
            SetCollidersLayer();
            Battle.Controller?.SendFlagReturned(player, friendFlag);
        }
    }

    /// <summary>A player's own game only holds back his further touches until the host has answered.</summary>
    private void BlockOwnTouch(Collider other)
    {
        if (SmartFoxManager.MySelf is not { canpickupflag: true } me || Battle.Hub is not { } hub
            || hub.movingCharacter.OrNull()?.IsDead() != false || other.Body is null || other.Body != hub.attachedRb)
            return;

        if (!IsOwnTeams(me))
        {
            Log.Info("flag should be mine if the server agrees");
            me.canpickupflag = false;
        }
        else if (!isAtBase)
        {
            Log.Info("flag was not at base, return it");
            me.canpickupflag = false;
            SetCollidersLayer();
        }
    }
}
