using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>How the scripted pilot plays a round against other players.</summary>
public static class MatchPlans
{
    /// <summary>
    /// Plays for the round's flags or envelope, or for what his side must bring down or hold; else bombs the other side's hangars
    /// while he has a bomb, and otherwise hunts the nearest enemy.
    /// </summary>
    public static void Fight(ScriptedPilot pilot)
    {
        // Under his parachute, or on his feet after it, he has no airplane to fly.
        if (SmartFoxManager.MySelf is not { } me || pilot.Hub.rotor is not PropellerManager { spawned: true, crashed: false } airplane)
            return;

        if (ObjectivePlans.Play(pilot, me) || TargetPlans.Play(pilot, me, airplane))
            return;

        AirfieldSite theirField = me.Team == Teams.A ? Maps.EnemyField : Maps.FriendlyField;
        Vector3[] hangars = StandingHangars(me.Team == Teams.A ? "airportenemy" : "airport");
        // Where his side may carry no bombs, or his airplane has no rack for them, a new airplane brings none either: he hunts.
        if (!TargetPlans.CarriesBombs(airplane))
            hangars = [];
        if (hangars.Length > 0 && airplane.numberOfBombs > 0)
            pilot.Bomb([hangars[me.UserId / 2 % hangars.Length]], theirField.Rotation * Vector3.Forward);
        else if (hangars.Length > 0 || airplane.numberOfFires <= 0 || airplane.fuel <= 0)
            GiveUpAirplane(pilot);
        else if (NearestEnemy(pilot, me) is { } enemy)
            pilot.Attack(enemy);
        else
            pilot.Orbit(Maps.Middle with { Y = 300 });
    }

    /// <summary>Circles over the middle of the map at a height of his own, and harms nobody.</summary>
    public static void Patrol(ScriptedPilot pilot)
    {
        const float LowestMetres = 200, SpacingMetres = 12;
        if (pilot.Hub.rotor is PropellerManager { spawned: true, crashed: false })
            pilot.Orbit(Maps.Middle with { Y = LowestMetres + (SmartFoxManager.PlayerId * SpacingMetres) });
    }

    private static Vector3[] StandingHangars(string airfield) =>
    [
        .. MyGameManager.Instance().GetObject(airfield).Require<HangarStatus>().allhangars
            .Where(hangar => !hangar.destroyed).Select(hangar => hangar.Node.Position),
    ];

    /// <summary>The nearest enemy airplane in the air, to him or to a place that he guards.</summary>
    internal static Node? NearestEnemy(ScriptedPilot pilot, UserData me, Vector3? near = null, float withinMetres = float.PositiveInfinity) =>
        SmartFoxManager.UserList
            .Where(player => !SmartFoxManager.IsFriend(me, player))
            .Select(player => SmartFoxManager.GetEngineById(player.PlayerId))
            .OfType<PropellerManager>()
            .Where(airplane => airplane is { spawned: true, crashed: false, height: > 15 })
            .Where(airplane => Vector3.Distance(airplane.Node.Position, near ?? pilot.Position) < withinMetres)
            .MinBy(airplane => Vector3.Distance(airplane.Node.Position, near ?? pilot.Position))?.Node;

    /// <summary>His place among his own side, by the order in which the room numbered them; each side counts from 0.</summary>
    internal static int RankInTeam(UserData me) =>
        SmartFoxManager.UserList.Count(player => player.Team == me.Team && player.PlayerId < me.PlayerId);

    /// <summary>The quickest way to a full load is a new airplane.</summary>
    private static void GiveUpAirplane(ScriptedPilot pilot) => pilot.Hub.screenManager.AutoDestroy();
}
