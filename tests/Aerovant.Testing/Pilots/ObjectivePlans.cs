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

    private const float TouchdownFromMiddleMetres = 400;

    private const float EscortAboveMetres = 80;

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

    // The flag of his own side is the friend flag for team A. He may bring the other one home only while his own stands there.
    private static bool PlayForFlags(ScriptedPilot pilot, UserData me, NetworkAirplane match)
    {
        bool isA = me.Team == Teams.A;
        if ((isA ? match.friendFlag : match.enemyFlag) is not { myFlag: { } ours } ownHouse || (isA ? match.enemyFlag : match.friendFlag)
            is not { myFlag: { } theirs })
            return false;

        int ourCarrier = match.WhoHasFlag(friendly: isA), theirCarrier = match.WhoHasFlag(friendly: !isA);
        if (theirCarrier == me.PlayerId)
        {
            if (ours.IsAtBase())
                pilot.Skim(ownHouse.Node.Position, Along(me, ownHouse.Node.Position), HouseCrossingMetres);
            else if (Vehicle(ourCarrier) is { } thief)
                pilot.Attack(thief);
            else
                pilot.FlyTo(ownHouse.Node.Position + Vector3.Up * 150);
            return true;
        }

        if (ourCarrier != PlayerIds.Nobody && Vehicle(ourCarrier) is { } raider)
            pilot.Attack(raider);
        else if (!ours.IsAtBase())
            pilot.Skim(ours.Node.Position, Along(me, ours.Node.Position));
        else if (theirCarrier == PlayerIds.Nobody)
            pilot.Skim(theirs.Node.Position, Along(me, theirs.Node.Position));
        else
            return Escort(pilot, theirCarrier);
        return true;
    }

    private static bool PlayForEnvelope(ScriptedPilot pilot, UserData me, NetworkAirplane match, RoomNetwork room)
    {
        int carrier = match.WhoHasEnvelope();
        if (carrier == me.PlayerId)
        {
            AirfieldSite home = OwnField(me);
            pilot.Land(home.ToWorld(Vector3.Back * TouchdownFromMiddleMetres), home.Rotation * Vector3.Forward);
            return true;
        }

        if (carrier == PlayerIds.Nobody)
            pilot.Skim(room.venvu, Along(me, room.venvu), EnvelopeSkimMetres);
        else if (!SmartFoxManager.IsFriend(me, SmartFoxManager.GetUserById(carrier)) && Vehicle(carrier) is { } courier)
            pilot.Attack(courier);
        else
            return Escort(pilot, carrier);
        return true;
    }

    /// <summary>A team-mate carries it home: he keeps above him, rather than going off to fight.</summary>
    private static bool Escort(ScriptedPilot pilot, int carrier)
    {
        if (Vehicle(carrier) is not { } escorted)
            return false;
        pilot.FlyTo(escorted.Position + Vector3.Up * EscortAboveMetres);
        return true;
    }

    private static AirfieldSite OwnField(UserData me) => me.Team == Teams.A ? Maps.FriendlyField : Maps.EnemyField;

    /// <summary>He makes every run from the side of his own field, so that he turns for home once past.</summary>
    private static Vector3 Along(UserData me, Vector3 target) =>
        Vector3.Normalize((target - OwnField(me).Center) with { Y = 0 });

    private static Node? Vehicle(int player) =>
        SmartFoxManager.GetEngineById(player) is { crashed: false } vehicle && vehicle.Exists() ? vehicle.Node : null;
}
