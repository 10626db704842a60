/*
 * Picks the scripted pilot's next order from the state of the running mission. The public methods
 * are plans of the kind that ScriptedPilot.TakeControls accepts; they keep nothing between calls,
 * so the choice is made afresh each time from live nodes. Win finds the mission through Running
 * and branches on its script type, and the private helpers rank targets and pass one on to the
 * pilot's own manoeuvres.
 */
using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>How the scripted pilot goes about each mission. He looks only at what a player can see.</summary>
public static class MissionPlans
{
    private const float ThreatMetres = 1100;
    /// <summary>
    /// Added to the break-off distance only when the two meet head on: closing at 60 m/s, he turns
    /// away from an ace at 200 + 25 + 60 = 285 m instead of 85 m.
    /// </summary>
    private const float AceGunsMetres = 200;

    /// <summary>The script of the mission being played, if one is.</summary>
    public static MissionScript? Running =>
        Scenes.Roots.Select(root => root.Get<MissionScript>()).FirstOrDefault(script => script is not null);

    /// <summary>Flies to win whichever mission is running.</summary>
    public static void Win(ScriptedPilot pilot)
    {
        AirfieldSite enemy = Maps.EnemyField;
        // With no mission running, no case matches and he gets no order.
        switch (Running)
        {
            case M1Script rings:
                pilot.FlyTo(rings.array[rings.currentRing].Position, clearance: 10);
                break;
            case M2Script:
                // Land puts its gate another 300 m back from this point and 21 m above it (300 ×
                // 0.07).
                pilot.Land(enemy.ToWorld(Vector3.Back * 400), enemy.Rotation * Vector3.Forward);
                break;
            case M3Script raid:
                FightOrBomb(pilot, [], [raid.s1]);
                break;
            case M4Script defence:
                FightOrBomb(pilot, [defence.s1, defence.s2], []);
                break;
            case M5Script both:
                FightOrBomb(pilot, [both.as1, both.as2], [both.as3, both.as4]);
                break;
            case M6Script escort:
                Escort(pilot, escort);
                break;
            case M7Script finale:
                HuntZeppelin(pilot, finale);
                break;
        }
    }

    /// <summary>Flies off over the sea behind his own airfield, and leaves the war to the others.</summary>
    public static void Desert(ScriptedPilot pilot) => pilot.FlyTo(new Vector3(-100_000, 300, -3000));

    /// <summary>Stays where he is, on the runway.</summary>
    public static void Sit(ScriptedPilot pilot) { }

    /// <summary>Keeps the courier company from high above, and lets the fighters have him.</summary>
    public static void LookOn(ScriptedPilot pilot) => pilot.FlyTo(((M6Script)Running!).allied.Node.Position + Vector3.Up * 500);

    /// <summary>Shoots down the aces of the last mission, and leaves its zeppelin alone.</summary>
    public static void SpareTheZeppelin(ScriptedPilot pilot)
    {
        // Works only while the last mission runs: the cast throws for another script, and a null
        // one fails on the next line.
        var finale = (M7Script)Running!;
        if (Nearest(pilot, [finale.as1, finale.as2, finale.as3, finale.as4]) is { } ace)
            pilot.Attack(ace, gunsReachMetres: AceGunsMetres);
        else
            Desert(pilot);
    }

    /// <summary>
    /// Gives null when no node is active, which callers use to fall through to their next choice.
    /// </summary>
    private static Node? Nearest(ScriptedPilot pilot, IEnumerable<Node> nodes) =>
        nodes.Where(node => node.IsActive).MinBy(node => Vector3.Distance(node.Position, pilot.Position));

    private static Node? Nearest(ScriptedPilot pilot, Ctrl_Aircraft_FA[] aces) =>
        Nearest(pilot, aces.Where(ace => !ace.signal_IsDestroyed).Select(ace => ace.Node));

    private static Node? IfNear(ScriptedPilot pilot, Node? node) =>
        node is not null && Vector3.Distance(node.Position, pilot.Position) < ThreatMetres ? node : null;

    /// <summary>
    /// Raiders are chased at any distance, guards only within ThreatMetres: with a guard 1500 m off
    /// and no raiders left, he bombs. The list pattern demands at least one standing hangar,
    /// because Bomb cannot take the minimum of an empty row.
    /// </summary>
    private static void FightOrBomb(ScriptedPilot pilot, Ctrl_Aircraft_FA[] raiders, Ctrl_Aircraft_FA[] guards)
    {
        Vector3 along = Maps.EnemyField.Rotation * Vector3.Forward;
        HangarCollider[] hangars = MyGameManager.Instance().GetObject("airportenemy").Require<HangarStatus>().allhangars;
        if ((IfNear(pilot, Nearest(pilot, guards)) ?? Nearest(pilot, raiders)) is { } enemy)
            pilot.Attack(enemy, gunsReachMetres: AceGunsMetres);
        else if (hangars.Where(hangar => !hangar.destroyed).Select(hangar => hangar.Node.Position).ToArray() is [_, ..] standing)
            pilot.Bomb(standing, along);
        else
            pilot.FlyTo(Maps.EnemyField.Center + Vector3.Up * 200);
    }

    private static void Escort(ScriptedPilot pilot, M6Script mission)
    {
        Node courier = mission.allied.Node;
        // The threat is measured from the courier, not the pilot: an attacker 300 m from him but
        // 1200 m from the courier is left alone.
        var threats = new[] { mission.s1, mission.s2, mission.s3, mission.s4 }
            .Where(attacker => !attacker.crashed && Vector3.Distance(attacker.Node.Position, courier.Position) < ThreatMetres);
        if (Nearest(pilot, threats.Select(attacker => attacker.Node)) is { } enemy)
            pilot.Attack(enemy);
        else
            pilot.FlyTo(courier.Position + Vector3.Up * 70);
    }

    private static void HuntZeppelin(ScriptedPilot pilot, M7Script mission)
    {
        Node? ace = Nearest(pilot, [mission.as1, mission.as2, mission.as3, mission.as4]);
        // While the zeppelin flies, an ace distracts him only within ThreatMetres; once it has
        // crashed, he hunts aces at any distance. The parts with a Healthbar come before the hull,
        // which gets a wider aim tolerance and an earlier break-off.
        if ((mission.zeppelin.crashed ? ace : IfNear(pilot, ace)) is { } enemy)
            pilot.Attack(enemy, gunsReachMetres: AceGunsMetres);
        else if (mission.zeppelin.crashed)
            Desert(pilot);
        else if (Nearest(pilot, mission.zeppelin.Node.GetAllInChildren<Healthbar>().Where(it => !it.crashed).Select(it => it.Node)) is { } engine)
            pilot.Attack(engine, size: 6, breakOffMetres: 90);
        else
            pilot.Attack(mission.zeppelin.Node, size: 12, breakOffMetres: 130);
    }
}
