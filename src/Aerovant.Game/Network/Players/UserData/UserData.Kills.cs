/*
 * Tells a shooter what he hit and carries out a reported kill on each peer according to its
 * authority. HandleIGotKilledBy first informs the victim and empties the seats; then a proxy of
 * the victim only shows the kill, while the other peers wreck the vehicle. The peer with state
 * authority over the shooter also scores it, through ScoreKill. The flag boughtDownDisplayed keeps
 * a repeated report from running all this twice.
 */
using static Aerovant.Game.ExtensionAerovantCorvane;

namespace Aerovant.Game;

// The hit notice for a shooter, and the report of a kill, which every peer takes its own part of.
public sealed partial class UserData
{
    private const float BlastImpulse = 20;
    private const float BlastRadiusMetres = 10;
    private const float BlastLift = 2;

    /// <summary>This player's team kills, as the host has counted them.</summary>
    private int traitorCount;

    /// <summary>
    /// Sent on the shooter's record, so that input authority means his own peer and nobody else
    /// sees the notice.
    /// </summary>
    [Rpc(From.StateAuthority, To.InputAuthority)]
    public partial void RPC_YouHit(int victimId, string where, HitType objectHitType);

    /// <summary>Sent on the victim's record by his vehicle on the host, which alone declares him dead and scores his killer.</summary>
    [Rpc(From.StateAuthority, To.All)]
    public partial void RPC_IGotKilledBy(int shooterid, bool grenade, bool bomb, HitType hittype);

    public void CheckAndPunishTraitor()
    {
        // Counts before comparing: if 2 were forgiven, the third team kill would be the first
        // reported, and each later one would be reported too. The count outlasts a leave and
        // return, as it is kept with his kills and deaths.
        if (++traitorCount > TeamKillsForgiven)
            NetworkAdapter.Instance.updateTeamKill(this, _ => { }, error => Log.Error($"updateTeamKill error here:{error}"));
    }

    private static void Wreck(EngineManager vehicle, bool explosive)
    {
        vehicle.crashed = true;
        vehicle.controlReleased = true;
        // Ground vehicles are braked where they stand and are not thrown, even by an explosion.
        if (vehicle is TankEngineManager)
            vehicle.brake = true;
        else if (explosive)
            ThrowByBlast(vehicle);
    }

    private static void ThrowByBlast(EngineManager vehicle)
    {
        float side = vehicle switch
        {
            PropellerManager airplane => airplane.explosionDirection,
            ParachuteMovement person => person.explosionDirection,
            _ => 0,
        };
        // The centre lies one unit below the vehicle, moved sideways by its explosion direction: 1
        // puts it one unit to the right, 0 straight underneath.
        Vector3 centre = vehicle.Node.Position - vehicle.Node.Up + vehicle.Node.Right * side;
        vehicle.getRigidbody().AddBlast(BlastImpulse, centre, BlastRadiusMetres, BlastLift, Push.Impulse);
    }

    private void HandleYouHit(int victimId, string where, HitType objectHitType)
    {
        // Flak drops the part name, so its notice never mentions the wing.
        string part = objectHitType == HitType.Flak ? "" : where;
        if (SmartFoxManager.IsAtHangar() || part == NetworkAirplane.BracingWires
            || SmartFoxManager.GetUserById(victimId) is not { Vehicle: { } vehicle } victim)
            return;

        string inTheWing = part.StartsWith("wing", StringComparison.Ordinal) ? Battle.Text("YouHitWing") : "";
        Battle.Chat?.AddSystemMessageWithCounter($"{Battle.Text("YouHit")} {victim.Name}{inTheWing}");
        // The warning is for harming a team mate who is still whole: hits on oneself or on a wreck
        // get only the chat line. It just shows a message and changes no points here.
        if (victim == this || vehicle.crashed || !SmartFoxManager.isAirplaneInMyTeam(this, victim))
            return;

        Log.Info("friendly fire");
        Battle.Controller?.sendModeratorMessage(Battle.TextOfPenalty("TraitorCanBeBanned", SCORE_FRIENDLYFIRE));
    }

    private void HandleIGotKilledBy(int shooterid, bool grenade, bool bomb, HitType hittype)
    {
        if (!SmartFoxManager.IsMultiplayerAndConnected || SmartFoxManager.IsAtHangar() || SmartFoxManager.GameIsOverLocally
            || boughtDownDisplayed)
            return;
        // Set only after the checks above, so a report ignored in the hangar does not use up the
        // flag.
        boughtDownDisplayed = true;

        bool explosive = grenade || bomb;
        UserData? shooter = SmartFoxManager.GetUserById(shooterid);
        EngineManager? vehicle = Vehicle;
        if (HasInputAuthority)
            TellTheVictim(shooter, explosive, vehicle);
        // Comes before the shooter is checked, so the seats are emptied even when the killer can
        // no longer be found. Without a killer, the wrecking, the announcement and the scoring are
        // all skipped.
        vehicle?.KickFromAllSeats(!explosive);
        if (shooter is null)
            return;

        if (IsProxy)
        {
            WitnessKill(shooter, grenade, bomb, hittype);
        }
        else if (vehicle is not null)
        {
            if (HasInputAuthority)
                TellWhoDidIt(shooter, vehicle);
            Wreck(vehicle, explosive);
        }

        // Separate from the branches above, since it depends on authority over the shooter's
        // record and not over the victim's.
        if (shooter.HasStateAuthority)
            ScoreKill(shooter, grenade, bomb, hittype);
    }

    /// <summary>
    /// In the team mode the figure shown is the whole team's kills, otherwise the shooter's own.
    /// </summary>
    private int TallyOf(UserData shooter) =>
        gameType == GameTypeEnum.TeamAerovant ? SmartFoxManager.GetTeamKills(shooter.Team) : shooter.Kills;

    private void WitnessKill(UserData shooter, bool grenade, bool bomb, HitType hittype)
    {
        Battle.Controller?.DisplayKillByNotification(shooter, this, grenade, bomb, TallyOf(shooter), hittype);
        // From here on only the shooter's own peer continues, so his penalties are checked once
        // and not by each witness.
        if (!shooter.HasInputAuthority)
            return;

        CheckAndPunishSpawnKilling(this);
        if (SmartFoxManager.isAirplaneInMyTeam(shooter, this))
            RoomNetwork.Current?.CheckAndPunishTraitor();
    }

    /// <summary>
    /// Nobody shoots a ground vehicle down, and a shell or a grenade that destroys one is no crash of its driver's: he is
    /// told who did it. An airplane's pilot may still have the choice of a jump, unless it was blown up.
    /// </summary>
    private static void TellTheVictim(UserData? shooter, bool explosive, EngineManager? vehicle)
    {
        // A missing vehicle fails the type test and falls to the second branch. A pilot blown up
        // by a known shooter gets neither screen.
        if (shooter is not null && vehicle is TankEngineManager)
            Battle.Screen?.DestroyedBy(WhoDidIt(shooter, vehicle));
        else if (shooter is null || !explosive)
            Battle.Screen?.BroughtDown();
    }

    /// <summary>
    /// A horse passes the ground vehicle test, so it is excluded by name to be worded as brought
    /// down, not destroyed.
    /// </summary>
    private static bool IsMachine(EngineManager vehicle) => vehicle is TankEngineManager and not HorseEngineManager;

    private static string WhoDidIt(UserData shooter, EngineManager vehicle) =>
        Battle.Text(IsMachine(vehicle) ? "DestroyedBy" : "BroughtDownBy") + shooter.Name;

    private void TellWhoDidIt(UserData shooter, EngineManager vehicle)
    {
        // Outside air battles no tally is added. For a machine, a tally of 3 reads " (3)"; other
        // victims get the wording of KillTally.
        string tally = !gameType.IsAirBattle ? ""
            : IsMachine(vehicle) ? $" ({TallyOf(shooter)})" : Battle.KillTally(TallyOf(shooter));
        Battle.Chat?.AddSystemMessage(WhoDidIt(shooter, vehicle) + tally);
    }

    private void ScoreKill(UserData shooter, bool grenade, bool bomb, HitType hittype)
    {
        bool teamMates = SmartFoxManager.isAirplaneInMyTeam(shooter, this);
        // When Bounty has no match for the hit type, no kill or points are recorded, but the team
        // kill check below still runs.
        if (Bounty(hittype) is var (kind, points))
        {
            if (!teamMates)
                updateTempPoints(shooter, points, updateAll: false);
            // A team kill is still recorded, with 0 points: a bounty of 50 gives 50 for an enemy
            // and nothing for a team mate.
            updateKill(shooter, this, (int)kind, grenade, bomb, teamMates ? 0 : points);
        }

        // Dying by one's own bomb betrays nobody.
        if (teamMates && shooter != this)
            shooter.CheckAndPunishTraitor();
    }
}
