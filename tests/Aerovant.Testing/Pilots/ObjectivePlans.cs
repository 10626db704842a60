using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>
/// How the scripted pilot plays the modes that are won by carrying something home: the flags and the envelope. He knows only
/// what a player sees: where the flags and the envelope are, who has them, and his own side's field.
/// </summary>
public static class ObjectivePlans
{
    /// <summary>Through the middle of a flag house's wide trigger, above its roof.</summary>
    private const float HouseCrossingMetres = 14;

    /// <summary>
    /// Where the envelope's courier puts his wheels down, short of the runway's middle: far enough along that his approach
    /// clears the airplanes on the starting grid, whose front row stands 430 m short of it, with room to stop beyond.
    /// </summary>
    private const float TouchdownFromMiddleMetres = 100;

    private const float EscortAboveMetres = 80;

    /// <summary>Where he circles while there is nothing to chase.</summary>
    private const float HoldingAboveMetres = 250;

    /// <summary>A carrier who waits for his own flag to come home circles low over his house, ready to cross it.</summary>
    private const float CarrierWaitsAboveMetres = 100;

    /// <summary>Between the heights of two of a side who hold over one place.</summary>
    private const float SpacingMetres = 15;

    /// <summary>How near what he guards an enemy must come before a guard goes for him.</summary>
    private const float GuardedMetres = 1500;

    private const int RaidersOneIn = 3;
    private const int ApproachLanes = 5;
    private const float ApproachSpreadDegrees = 20;

    /// <summary>The envelope lies low, in a small trigger.</summary>
    private const float EnvelopeSkimMetres = 1;

    /// <returns>Whether the round's objective gave him something to do.</returns>
    public static bool Play(ScriptedPilot pilot, UserData me)
    {
        if (MyGameManager.Instance().network is not { } match || RoomNetwork.Current is not { } room)
            return false;
        if (room.HasFlags)
            return PlayForFlags(pilot, me, match);
        return room.gameType.IsEnvelopeHunt && PlayForEnvelope(pilot, me, match, room);
    }

    // The flag of his own side is the friend flag for team A. He may bring the other one home only while his own stands there,
    // so a side raids only while its own flag is at home: once the other side has it, all but the carrier go after the thief,
    // and the few who fetch send it home once it lies in the field.
    private static bool PlayForFlags(ScriptedPilot pilot, UserData me, NetworkAirplane match)
    {
        bool isA = me.Team == Teams.A;
        if ((isA ? match.friendFlag : match.enemyFlag) is not { myFlag: { } ours } ownHouse || (isA ? match.enemyFlag : match.friendFlag)
            is not { myFlag: { } theirs } theirHouse)
            return false;

        int ourCarrier = match.WhoHasFlag(friendly: isA), theirCarrier = match.WhoHasFlag(friendly: !isA);
        int rank = MatchPlans.RankInTeam(me);
        Vector3 home = ownHouse.Node.Position;
        if (theirCarrier == me.PlayerId)
        {
            // Home by the straightest way, from the other side's house, rather than round by his own field.
            if (ours.IsAtBase())
                pilot.Skim(home, Vector3.Normalize((home - theirHouse.Node.Position) with { Y = 0 }), HouseCrossingMetres, hugsTheGround: true);
            else if (Vehicle(ourCarrier) is { } thief && Vector3.Distance(thief.Position, home) < GuardedMetres)
                pilot.Attack(thief);
            else
                pilot.Orbit(home + (Vector3.Up * (CarrierWaitsAboveMetres + (rank * SpacingMetres))));
            return true;
        }

        // A third guards the flag and fetches it home; the others raid, more of them than the guards, so that one gets through.
        bool fetches = rank % RaidersOneIn == 1, raids = !fetches;
        if (ourCarrier != PlayerIds.Nobody && Vehicle(ourCarrier) is { } raider)
            pilot.Attack(raider);
        else if (ourCarrier == PlayerIds.Nobody && !ours.IsAtBase() && fetches)
            pilot.Skim(ours.Node.Position, Along(me, ours.Node.Position, rank));
        else if (theirCarrier == PlayerIds.Nobody && raids && ours.IsAtBase())
            pilot.Skim(theirs.Node.Position, Along(me, theirs.Node.Position, rank), hugsTheGround: true);
        else if (theirCarrier != PlayerIds.Nobody)
            return Escort(pilot, theirCarrier, rank);
        else
            return Defend(pilot, me, home, rank);
        return true;
    }

    private static bool PlayForEnvelope(ScriptedPilot pilot, UserData me, NetworkAirplane match, RoomNetwork room)
    {
        int carrier = match.WhoHasEnvelope();
        int rank = MatchPlans.RankInTeam(me);
        if (carrier == me.PlayerId)
        {
            AirfieldSite home = OwnField(me);
            pilot.Land(home.ToWorld(Vector3.Back * TouchdownFromMiddleMetres), home.Rotation * Vector3.Forward);
            return true;
        }

        if (carrier == PlayerIds.Nobody && rank % RaidersOneIn == 0)
            pilot.Skim(room.venvu, Along(me, room.venvu, rank), EnvelopeSkimMetres, hugsTheGround: true);
        else if (carrier == PlayerIds.Nobody)
            return Defend(pilot, me, room.venvu, rank);
        else if (!SmartFoxManager.IsFriend(me, SmartFoxManager.GetUserById(carrier)) && Vehicle(carrier) is { } courier)
            pilot.Attack(courier);
        else
            return Escort(pilot, carrier, rank);
        return true;
    }

    /// <summary>A team-mate carries it home: he keeps above him, at a height of his own, rather than going off to fight.</summary>
    private static bool Escort(ScriptedPilot pilot, int carrier, int rank)
    {
        if (Vehicle(carrier) is not { } escorted)
            return false;
        pilot.FlyTo(escorted.Position + (Vector3.Up * (EscortAboveMetres + (rank * SpacingMetres))));
        return true;
    }

    /// <summary>Hunts the enemies that come near what he guards, and otherwise circles high over it.</summary>
    private static bool Defend(ScriptedPilot pilot, UserData me, Vector3 guarded, int rank)
    {
        if (MatchPlans.NearestEnemy(pilot, me, near: guarded, withinMetres: GuardedMetres) is { } intruder)
            pilot.Attack(intruder);
        else
            pilot.Orbit(guarded + (Vector3.Up * (HoldingAboveMetres + (rank * SpacingMetres))));
        return true;
    }

    private static AirfieldSite OwnField(UserData me) => me.Team == Teams.A ? Maps.FriendlyField : Maps.EnemyField;

    /// <summary>
    /// He makes every run from the side of his own field, so that he turns for home once past; each of a side comes in at an
    /// angle of his own, so that they do not all meet over the target.
    /// </summary>
    private static Vector3 Along(UserData me, Vector3 target, int rank) =>
        Quaternion.Euler(0, ((rank % ApproachLanes) - (ApproachLanes / 2)) * ApproachSpreadDegrees, 0)
            * Vector3.Normalize((target - OwnField(me).Center) with { Y = 0 });

    private static Node? Vehicle(int player) =>
        SmartFoxManager.GetEngineById(player) is { crashed: false } vehicle && vehicle.Exists() ? vehicle.Node : null;
}
