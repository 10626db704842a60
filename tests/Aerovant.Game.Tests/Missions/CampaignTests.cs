/*
 * Plays the missions through a simulated game client, with time passing only as the shared World
 * is advanced. Most tests join a Campaign, choose or begin a mission, and let a MissionPlans
 * routine fly it until a condition holds or the mission is decided. The game's state belongs to
 * the client's peer, so test code outside a flight reads it through Peer.Get and changes it
 * through Peer.Run, while conditions handed to Fly read it directly. Progress is checked in two
 * places: Session.maxMission, and one stored "ac" key for each mission won.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The missions as a player meets them: chosen in the menus, and flown with nothing but a game pad.</summary>
public class CampaignTests : MenuTest
{
    // The aces roll dice, and a person too may need another try.
    private const int Tries = 8;

    /// <summary>
    /// Mission n stands at index n - 1. Bombs is the exact load checked at the start, and null
    /// means that the load is not checked. That differs from 0, with which the zeppelin mission
    /// demands that none are carried.
    /// </summary>
    private static readonly (string Title, int? Bombs)[] Missions =
    [
        ("Learn to fly", null), ("Land on the enemy's airfield", null), ("Bomb the enemy's hangars", 12), ("Defend the airfield", null),
        ("Defend, then strike back", 12), ("Escort the courier", 2), ("Bring down the zeppelin", 0),
    ];

    /// <summary>
    /// Two clients in turn share one World. The second flies nothing, so whatever it knows of the
    /// seven wins must have outlived the first.
    /// </summary>
    [Fact]
    public void A_pilot_wins_the_seven_missions_in_turn_and_finds_them_won_after_a_restart()
    {
        GameClient first = LaunchPastFilm();
        first.SignUp();
        var campaign = new Campaign(World, first);
        for (int mission = 1; mission <= Missions.Length; mission++)
        {
            // Nothing in the loop picks a mission. Mission1 must be open after the sign-up, and
            // each later panel must follow from the win before it.
            AwaitPanel(first, $"Mission{mission}");
            Win(campaign, mission);
            first.Await(() => first.Shows("Mission accomplished!"), "the good news");
            first.Await(() => first.Shows("Briefing"), "the next briefing");
            Assert.Equal(mission, first.Peer.Get(() => Session.maxMission));
            Assert.False(first.IsConnected);
            // The search falls through from the mission's own scene to BaseGame, so null means
            // that neither was left behind.
            Assert.Null(first.Peer.Get(() => (Scenes.Find($"M{mission}") ?? Scenes.Find("BaseGame"))?.Name));
        }

        // There is no eighth mission to lead on to, so the last win comes back to its own
        // briefing.
        Assert.Equal("Mission7", PanelOf(first));
        Quit(first);

        GameClient second = Launch();
        AwaitPanel(second, "Menu");
        Click(second, "Multiplayer", "Play");
        AwaitPanel(second, "ServersScreen");
        World.Advance(3);
        Assert.Equal(7, second.Peer.Get(() => Session.maxMission));
        Assert.True(second.Peer.Get(() => Enumerable.Range(1, 7).All(id => MyPlayerPrefs.HasKey($"ac{id}"))));

        Open(second, "Menu");
        Click(second, "Missions", "Mission8");
        second.Await(() => second.Shows("You have won every mission"), "the last briefing");
        // Begin is tried on the closing briefing to show that it starts nothing: no mission may be
        // running afterwards.
        new Campaign(World, second).Begin();
        Assert.Null(second.Peer.Get(() => MissionPlans.Running?.Node.Name));
    }

    /// <summary>
    /// Only the fourth achievement is unlocked here, yet the service must list 1 to 4, so that one
    /// unlock has to carry the three older wins with it. The fifth must stay unset, or more was
    /// told than was won.
    /// </summary>
    [Fact]
    public void Missions_won_while_the_service_was_away_are_told_to_it_before_the_one_won_online()
    {
        // Three missions won with nothing to tell: the service has none of their achievements.
        Campaign campaign = Campaign.Join(World, missionsWon: 3);
        GameClient player = campaign.Player;
        static bool Stored(int id) => MyPlayerPrefs.HasKey($"ac{id}");

        // What the fourth mission's script does when it is won.
        player.Peer.Run(() => MyGameManager.Instance().unlockAchievement(Achievements.MISSION4, "Mission 4"));
        player.Await(() => player.Peer.Get(() => Stored(Achievements.MISSION4)), "the fourth mission's achievement");

        // Null means that no reply has come. An empty list would end the wait and fail the
        // comparison below, instead of passing for a missing reply.
        int[]? won = null;
        player.Peer.Run(() => NetworkAdapter.Instance.GetAchievementList(
            reply => won = [.. reply.achievements!.Where(each => !each.locked).Select(each => each.id)], Log.Fault));
        player.Await(() => player.Peer.Get(() => won is not null), "the list of achievements");
        Assert.Equal([1, 2, 3, 4], player.Peer.Get(() => won!));
        Assert.False(player.Peer.Get(() => Stored(Achievements.MISSION5)));
    }

    /// <summary>
    /// Missions 1 and 2 are flown again with three already won. The first win is left to run its
    /// course to the mission list. After the second the player goes to the menu himself, and must
    /// still be there later.
    /// </summary>
    [Fact]
    public void A_mission_won_again_leads_to_the_list_unless_the_winner_has_left()
    {
        Campaign campaign = Campaign.Join(World, missionsWon: 3);
        GameClient player = campaign.Player;
        campaign.Choose(1);
        HashSet<string> seen = [];
        while (!campaign.IsDecided)
        {
            // The number is read before the flight, which then stops as soon as it grows, so the
            // messages are sampled once for each ring. It counts from 0: when ring 5 is passed the
            // entry is "6 Watch out", and the ring warned of is index 6.
            int ring = player.Peer.Get(() => ((M1Script)MissionPlans.Running!).currentRing);
            campaign.Fly(MissionPlans.Win, until: () => ((M1Script)MissionPlans.Running!).currentRing > ring);
            foreach (string cheer in new[] { "Splendid!", "Terrific!", "Watch out", "Almost there!" }.Where(player.Shows))
                seen.Add($"{ring + 1} {cheer}");
        }

        Assert.Equal(["1 Splendid!", "5 Terrific!", "6 Watch out", "9 Splendid!", "13 Terrific!", "15 Almost there!"], seen);
        Assert.True(player.Shows("Fly through the rings: 0 of 16 to go"), "Once the last ring is passed, none is left to go.");
        AwaitPanel(player, "MissionList");
        // With three missions won the list reaches one further: Mission4 is offered and Mission5
        // is not.
        player.Await(() => player.Offers("Mission4"), "the first mission not yet won");
        Assert.False(player.Offers("Mission5"));

        campaign.Choose(2);
        // The call to brake comes while the landing is still undecided, so the flight has to be
        // resumed to win.
        campaign.Fly(MissionPlans.Win, until: () => GuiProbe.Shows("Hit the brakes!"));
        Assert.False(campaign.IsDecided);
        campaign.Fly(MissionPlans.Win);
        player.Peer.Run(() => MyGameManager.Instance().DisplayMainMenu());
        // Twelve seconds give a delayed jump to the mission list time to show itself. The highest
        // mission must also still be 3, since winning an old one adds nothing.
        World.Advance(12);
        Assert.Equal(("Menu", 3), (PanelOf(player), player.Peer.Get(() => Session.maxMission)));
    }

    // On reaching it the lesson says "Watch out, the next one is high!"
    private const int WarnedRing = 6;

    [Fact]
    public void The_rings_are_made_in_one_pass_with_four_keys_and_slow_hands()
    {
        Campaign campaign = Campaign.Join(World);
        campaign.Begin();
        // The clock is read after Begin, so time spent in the menus does not count towards the
        // limit.
        double start = World.Group.Time;
        campaign.Fly(pilot =>
        {
            pilot.SteersByKeys = true;
            MissionPlans.Win(pilot);
        });

        // The course is under 6 km, and turning back for one ring would take a further minute.
        Assert.True(campaign.IsWon);
        Assert.InRange(World.Group.Time - start, 100, 190);
    }

    /// <summary>
    /// The scene is built in a bare peer, with no client and no flight. WarnedRing is an index, so
    /// rings 5 and 6 are compared, the sixth and the seventh of the course.
    /// </summary>
    [Fact]
    public void The_ring_that_the_lesson_warns_of_as_high_stands_well_above_the_one_before()
    {
        using var peer = new Peer();
        var (before, warned) = peer.Get(() =>
        {
            Aerovant.Content.GameContent.Register();
            Node[] rings = Scenes.Build("DM1")[0].Get<M1Script>()!.array;
            return (rings[WarnedRing - 1].Position.Y, rings[WarnedRing].Position.Y);
        });

        Assert.True(warned > before + 20, $"{before:0} m, then {warned:0} m");
    }

    [Fact]
    public void An_ace_who_is_shot_down_leaves_the_map()
    {
        Campaign campaign = Campaign.Join(World, missionsWon: 2);
        campaign.Choose(3);
        // Counts the minimap's siblings whose names start with that of enemyInMap, so copies with
        // a suffix count too. Without an airplane the answer is 0, which lets the wait below begin
        // before there is one.
        static int Dots() => MyGameManager.Instance().getSetScreen()!.movingAirplane is var hub
            ? hub.map.Parent!.Children.Count(dot => dot.Name.StartsWith(hub.enemyInMap.Name, StringComparison.Ordinal))
            : 0;
        campaign.Fly(MissionPlans.Win, until: () => Dots() > 0);
        Assert.Equal(1, campaign.Player.Peer.Get(() => Dots()));

        campaign.Player.Peer.Run(() => ((M3Script)MissionPlans.Running!).s1.gotBombed(1, 1, isGrenade: false));
        World.Advance(0.5);
        Assert.Equal(0, campaign.Player.Peer.Get(() => Dots()));
    }

    // Seen from the cockpit, a ring may be near and ahead and still hidden: under the panel, or under the minimap.
    [Fact]
    public void The_first_lesson_points_over_the_whole_HUD_to_a_ring_that_is_far_away_or_out_of_sight()
    {
        Campaign campaign = Campaign.Join(World);
        campaign.Choose(1);
        GameClient player = campaign.Player;
        static M1Script Lesson() => (M1Script)MissionPlans.Running!;
        static PropellerManager Own() => (PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;
        static Camera Eye() => MyGameManager.Instance().getMainCamera()!;
        static Node Minimap() => MyGameManager.Instance().getSetScreen()!.hudManager.map;

        // Flies on level towards the ring, or away from it, from a point before it and some metres above.
        bool ArrowShows(float metresBefore, float metresAbove = 0, bool facingIt = true)
        {
            player.Peer.Run(() =>
            {
                Node ring = Lesson().array[0];
                Vector3 ahead = (ring.Forward with { Y = 0 }).Normalized;
                // The ring's direction is flattened first, so a tilted ring does not shift the
                // airplane up or down. With 300 and 140 it is placed 300 m short of the ring and
                // 140 m above it, which puts the ring about 25 degrees below level.
                Own().mrb.Teleport(
                    ring.Position - ahead * metresBefore + Vector3.Up * metresAbove, Quaternion.LookRotation(facingIt ? ahead : -ahead));
            });

            // Time for the eye to come round with the airplane.
            World.Advance(0.5);
            return player.Peer.Get(() => Lesson().arrow.ActiveSelf);
        }

        // Moves the airplane, as it lies, so that the ring stands where the middle of the minimap is drawn.
        bool ArrowShowsUnderTheMinimap()
        {
            // Called for its effect alone: it settles the airplane and the eye 300 m before the
            // ring, and the answer is dropped.
            ArrowShows(300);
            player.Peer.Run(() =>
            {
                Camera eye = Eye();
                Vector2 pixel = Gui.ToScreen(Minimap().Get<Widget>()!.Centre);
                Vector3 along = (eye.ScreenToWorld(new Vector3(pixel, 1)) - eye.Node.Position).Normalized;
                Vector3 ring = Lesson().array[0].Position;
                // The airplane is shifted by just what brings the eye to 300 m from the ring, on
                // the line of sight through the minimap's centre. At that distance straight ahead
                // the arrow is off, so if it shows now, the minimap is the cause.
                Own().mrb.Teleport(Own().Node.Position + ring - (eye.Node.Position + along * 300));
            });
            World.Advance(0.1);
            return player.Peer.Get(() => Lesson().arrow.ActiveSelf);
        }

        Assert.True(player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.hudManager.isAirplaneCockpit()));
        Assert.Equal(
            [false, true, true, true, true],
            new[]
            {
                ArrowShows(300), ArrowShows(300, facingIt: false), ArrowShows(1200), ArrowShows(300, metresAbove: 140),
                ArrowShowsUnderTheMinimap(),
            });
        Assert.True(player.Peer.Get(() => Lesson().arrow.Position.Z < Minimap().Position.Z), "The arrow is drawn over the minimap.");

        // The view from behind the airplane points the same way.
        player.Tap(Key.C);
        World.Advance(1);
        Assert.False(player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.isCloseUp()));
        Assert.Equal([false, true, true, true], new[] { ArrowShows(300), ArrowShows(300, facingIt: false), ArrowShows(1200), ArrowShows(300, metresAbove: 140) });
    }

    /// <summary>
    /// Flies one mission until it is won, starting from its open briefing. A loss goes through
    /// Retry, which leads back to that briefing for the next Begin, and only the eighth loss fails
    /// the test.
    /// </summary>
    private static void Win(Campaign campaign, int mission)
    {
        (GameClient player, (string title, int? bombs)) = (campaign.Player, Missions[mission - 1]);
        for (int attempt = 1; attempt <= Tries; attempt++)
        {
            campaign.Begin();
            campaign.World.Advance(2);
            Assert.True(player.Shows(title));
            if (bombs is not null)
                Assert.Equal(bombs, player.Peer.Get(() => (int)MyGameManager.Instance().getSetScreen()!.movingAirplane.numberOfBombs));

            campaign.Fly(MissionPlans.Win);
            if (campaign.IsWon)
                return;
            campaign.Retry();
        }

        Assert.Fail($"Mission {mission} was lost {Tries} times.");
    }
}
