/*
 * Sorts each reported hit by its target and decides who acts on it. EnemyFired drops what cannot
 * count, packs the rest into a Hit and sends it to RouteSeatHit for flak, to CheckEnemyFired for
 * negative ids, or to RouteVehicleHit for a player's vehicle. Both Route methods score through
 * ScoreHit and then send the damage by RPC. IsImmune, IsSafelyParked and the bracing wires can
 * each stop a vehicle hit before that.
 */
using static Aerovant.Game.ExtensionAerovantCorvane;

namespace Aerovant.Game;

// Routing a hit on a player. The shooter's client and the host both find it, but only the host scores it and deals the damage.
public sealed partial class NetworkAirplane
{
    /// <summary>The part that a bullet passes through without harm.</summary>
    public const string BracingWires = "strings";

    /// <summary>
    /// In km/h; exactly 2 still counts as parked.
    /// </summary>
    private const float ParkedSpeedKmh = 2;

    public void EnemyFired(
        UserData? byWho, EngineManager? victimEngine, int victimId, float power, string? where, bool isBomb, bool isGrenade,
        HitType objectHitType)
    {
        // Nothing counts without a target, outside multiplayer, after the local end of the game,
        // or against static planes and tanks.
        if (victimId == PlayerIds.None || !multiplayer || SmartFoxManager.GameIsOverLocally
            || objectHitType is HitType.StaticPlane or HitType.StaticTank)
            return;

        // A proxy shooter belongs to neither the host nor the shooter's client, and if he were let
        // through, the hit could be handled on a peer that has no say in it.
        if (byWho is { IsProxy: true })
        {
            Log.Error("ERROR: we are calling EnemyFired and I'm not state or input auth, this should never happen "
                + "because GotHit can only be called from those");
            return;
        }

        // A shooter who is no longer spawned becomes null, so later steps need not check him
        // again. A missing part becomes an empty string.
        var hit = new Hit(byWho is { IsSpawned: true } ? byWho : null, power, where ?? "", isBomb, isGrenade, objectHitType);
        // Flak must be tested first, because its victimId is a seat's id and not a player's.
        // Negative ids stand for targets that are not players, and the zeppelin's part name is
        // converted on the way. A vehicle must be spawned, not crashed and have hitNumber above 0,
        // and its player must still be known.
        if (objectHitType == HitType.Flak)
            RouteSeatHit(hit, victimEngine, victimId);
        else if (victimId < 0)
            CheckEnemyFired(hit.Shooter, victimId, power, victimId == SendHitHandler.ZEP ? ZeppelinPart(hit.Part) : hit.Part);
        else if (victimEngine is { spawned: true, crashed: false, hitNumber: > 0 } && SmartFoxManager.GetUserById(victimId) is { } victim)
            RouteVehicleHit(hit, victimEngine, victim);
    }

    /// <summary>The player's record while he cannot be hit.</summary>
    public UserData? IsImmune(int playerId)
    {
        // An unknown player or a timer that has run out gives null, which callers read as "can be
        // hit".
        if (SmartFoxManager.GetUserById(playerId) is not { } player || player.inmunityTimeStamp.Expired(player.Runner))
            return null;
        Log.Info($"immunity:{player.inmunityTimeStamp} time:{Clock.Time} victim:{player.Name}");
        return player;
    }

    /// <summary>The bomber's own client tells the room, so that everybody learns who it was.</summary>
    public void HangarGotBombed(string name, int byWho, float damage)
    {
        if (SmartFoxManager.GetUserById(byWho) is not { HasInputAuthority: true })
            return;
        var hangar = HangarId.Parse(name);
        Match?.RPC_BombHangar(hangar.Friendly, hangar.Index, damage);
    }

    public void ParachuteExplode(int shooter, bool isGrenade, bool isBombed, HitType hitType)
    {
        if (multiplayer && shooter >= 0)
            Log.Info($"killed or bombed in parachute by:{shooter}");
    }

    /// <summary>
    /// Covers airplanes at their own airport, but not in air battles or CaptureCarriers, where
    /// standing still gives no shelter.
    /// </summary>
    private static bool IsSafelyParked(EngineManager vehicle) =>
        vehicle is PropellerManager { speed: <= ParkedSpeedKmh } airplane && airplane.isAtFriendAirport()
        && !RoomNetwork.Mode.IsAirBattle && RoomNetwork.Mode != GameTypeEnum.CaptureCarriers;

    /// <summary>
    /// Hitting a team mate costs or earns SCORE_FRIENDLYFIRE whatever earnsPoints says, while a
    /// player who hits himself as his own team mate scores nothing. Hits on others count only when
    /// earnsPoints is true.
    /// </summary>
    private static void ScoreHit(UserData shooter, UserData victim, bool earnsPoints)
    {
        if (SmartFoxManager.isAirplaneInMyTeam(shooter, victim))
        {
            if (shooter != victim)
                updateTempPoints(shooter, SCORE_FRIENDLYFIRE, updateAll: false);
        }
        else if (earnsPoints)
        {
            updateTempPoints(shooter, PointsForHit(shooter, victim), updateAll: false);
        }
    }

    private void RouteVehicleHit(in Hit hit, EngineManager vehicle, UserData victim)
    {
        // Comes before the host check so that the shooter's own client can tell him why his shot
        // did nothing.
        if (IsImmune(victim.PlayerId) is not null)
        {
            if (hit.Shooter is { HasInputAuthority: true })
                Battle.Chat?.AddSystemMessage(Battle.TextAbout("Immune", victim));
            return;
        }

        // From here on only the host goes further, so points and damage are given once.
        if (!victim.HasStateAuthority)
            return;

        if (IsSafelyParked(vehicle))
        {
            Log.Info("got out early, victim is immune to hit because is parked");
            return;
        }

        if (hit.Shooter is { } shooter)
        {
            if (hit is { IsBomb: false, IsGrenade: false })
            {
                // Only bullets pass through the wires; a bomb or grenade still does harm there.
                // Leaving here also skips the score and the damage.
                if (hit.Part == BracingWires)
                    return;
                shooter.RPC_YouHit(victim.PlayerId, hit.Part, hit.Type);
            }

            // Only hits of type Plane earn points here, but the friendly fire rule applies to the
            // other types too.
            ScoreHit(shooter, victim, earnsPoints: hit.Type == HitType.Plane);
        }

        // A hit with no known shooter still does damage, under the id None, but nobody scores for
        // it.
        int shooterId = hit.Shooter?.PlayerId ?? PlayerIds.None;
        vehicle.RPC_GotHit(shooterId, hit.IsGrenade, hit.IsBomb, hit.Power, (uint)vehicle.NetObject.Id, hit.Part, hit.Type);
    }

    private void RouteSeatHit(in Hit hit, EngineManager? vehicle, int seatId)
    {
        // Unlike a vehicle hit, this one needs a shooter, and the host is recognised by its
        // authority over him.
        if (hit.Shooter is not { HasStateAuthority: true } shooter || vehicle is { crashed: true })
            return;
        // The seat must be intact and manned by a gunner who is not crashed and has a player's
        // record; an empty gun takes no hit here.
        if (SetCarrierTransformById(seatId, checkIfWeCanSeat: false)?.Get<TargetSettings>() is not { destroyed: false, hitNumber: > 0 } seat
            || seat.pPropeller.OrNull() is not { crashed: false, hitNumber: > 0, userData: { } victim } gunner)
            return;

        Log.Info($"hitting flak id:{seatId}");
        shooter.RPC_YouHit(victim.PlayerId, "", HitType.Flak);
        ScoreHit(shooter, victim, earnsPoints: true);
        gunner.RPC_GotHitFlak(shooter.PlayerId, seatId, hit.IsGrenade, hit.IsBomb, hit.Power, (uint)gunner.NetObject.Id);
    }

    private readonly record struct Hit(UserData? Shooter, float Power, string Part, bool IsBomb, bool IsGrenade, HitType Type);
}
