/*
 * Photographs seven missions while a scripted pilot flies them to win. Each shot lists named
 * moments with a condition, and Photograph joins a campaign at that mission, takes the briefing
 * and the start, and then flies from one moment to the next. The conditions read the running
 * mission's script and the player's position, so they only work once the mission has begun. They
 * are tried strictly in the order listed, so a moment that comes earlier in the flight must stand
 * earlier.
 */
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>The briefing of each mission and a few of its moments, as the scripted pilot flies it.</summary>
internal static class MissionShots
{
    private static Vector3 Player => MyGameManager.Instance().getSetScreen()!.movingAirplane.Node.Position;

    /// <summary>
    /// The index counts from 0, so the course still waits for the sixth ring, within 280 metres.
    /// The arrow still needs a later ring and a visible arrow.
    /// </summary>
    [Shots]
    internal static void Rings(Studio studio) => Photograph(studio, 1,
        ("first-ring", () => Script<M1Script>() is var rings && IsAhead(rings.array[0], 130)),
        ("course", () => Script<M1Script>() is { currentRing: 5 } rings && IsAhead(rings.array[5], 280)),
        ("arrow", () => Script<M1Script>() is { currentRing: > 5, arrow.ActiveSelf: true }),
        ("won", () => MissionPlans.Running!.IsWon == true));

    /// <summary>
    /// The approach counts when the player is both closer than 700 metres to the field's centre and
    /// below 55.
    /// </summary>
    [Shots]
    internal static void Landing(Studio studio) => Photograph(studio, 2,
        ("approach", () => Vector3.Distance(Player, Content.Maps.EnemyField.Center) < 700 && Player.Y < 55),
        ("brakes", () => GuiProbe.Shows("brakes!")));

    [Shots]
    internal static void Raid(Studio studio) => Photograph(studio, 3,
        ("sentry", () => IsAhead(Script<M3Script>().s1.Node, 600)),
        ("bombing", () => MyGameManager.Instance().GetObject("airportenemy").Require<HangarStatus>().CountUnderAttack() == 3));

    [Shots]
    internal static void Defence(Studio studio) => Photograph(studio, 4,
        ("bomber", () => IsAhead(Script<M4Script>().s1.Node, 600)),
        ("kill", () => Script<M4Script>().s1.signal_IsDestroyed));

    [Shots]
    internal static void Counterstroke(Studio studio) => Photograph(studio, 5,
        ("raider", () => Script<M5Script>().as1.hitpoint < 3));

    /// <summary>
    /// The courier still also needs a height above 60, so that it is not taken on the ground;
    /// either attacker's crash is enough for the other.
    /// </summary>
    [Shots]
    internal static void Escort(Studio studio) => Photograph(studio, 6,
        ("courier", () => IsAhead(Script<M6Script>().allied.Node, 400) && Player.Y > 60),
        ("attacker", () => Script<M6Script>() is var escort && (escort.s1.crashed || escort.s2.crashed)));

    [Shots]
    internal static void Zeppelin(Studio studio) => Photograph(studio, 7,
        ("engines", () => IsAhead(Script<M7Script>().zeppelin.Node, 260)),
        ("hull", () => Script<M7Script>().zeppelin.hitsLeft < 30),
        ("down", () => Script<M7Script>().zeppelin.myExplotions[2].IsExploded()));

    /// <summary>
    /// The cast holds only while the mission that owns this script type is running; another
    /// mission's script makes it throw.
    /// </summary>
    private static T Script<T>()
        where T : MissionScript => (T)MissionPlans.Running!;

    /// <summary>
    /// The angle is taken between the camera's view and the line from the airplane to the target.
    /// Under 25 degrees to either side, the target lies inside a cone 50 degrees wide.
    /// </summary>
    private static bool IsAhead(Node target, float withinMetres) => Vector3.Distance(target.Position, Player) < withinMetres
        && Vector3.Angle(Camera.Main!.Node.Forward, target.Position - Player) < 25;

    private static void Photograph(Studio studio, int mission, params (string Name, Func<bool> HasCome)[] moments)
    {
        using var world = new GameWorld();
        // Mission 3 needs missions 1 and 2 won, hence one less than its number.
        Campaign campaign = Campaign.Join(world, missionsWon: mission - 1, inWindow: true);
        campaign.OpenBriefing(mission);
        world.Advance(1);
        studio.Snap($"mission{mission}-briefing");

        campaign.Begin();
        world.Advance(2);
        studio.Snap($"mission{mission}-start");
        foreach ((string name, Func<bool> hasCome) in moments)
        {
            campaign.Fly(MissionPlans.Win, hasCome);
            // The pattern covers both names, so the extra second is given to a decided mission, to
            // a kill and to an attacker's crash, and to no other moment.
            if (campaign.IsDecided || name is "kill" or "attacker")
                world.Advance(1);
            studio.Snap($"mission{mission}-{name}");
        }
    }
}
