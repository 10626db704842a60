/*
 * Checks what a pilot reads off the screen, the chat and the log in a battle. Apart from the speed
 * sum, the tests first call Begin, then change something on the host or in the player's own game,
 * let time pass and look at the outcome through See, Me.Shows or the peer's log. A change made on
 * the host needs a World.Advance before the player's side is read, because it has to travel there.
 * The two carrier tests instead run the player's frames by hand inside See, so that they can count
 * steps exactly.
 */
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

public sealed class HudTests : BattleTest
{
    /// <summary>
    /// The figures are cut down, not rounded: 250 km/h is 134.99 knots and reads 134. The boosted
    /// 269 fits twice 134.99, or 269.98, cut only after doubling, since 2 x 134 would give 268. At
    /// 100 km/h the boost changes nothing, and 53.996 reads 53.
    /// </summary>
    [Theory]
    [InlineData(250, true, 269)]
    [InlineData(100, true, 53)]
    [InlineData(250, false, 134)]
    public void A_boosted_airplane_flatters_its_speed(float kmh, bool boosted, int knots) =>
        Assert.Equal(knots, MovingCharacterAirplane.Knots(kmh, boosted));

    [Fact]
    public void A_key_cap_names_its_key_in_the_frame_that_shows_it()
    {
        Begin();
        string shown = See(() =>
        {
            // No frame runs between switching the node on and reading the text, so the cap has to
            // write its label on activation. Emptying the text first rules out a label left from
            // before.
            KeyHint cap = Scenes.FindComponents<KeyHint>().First(hint => hint.Node.IsActive);
            (cap.cap.Text, cap.keys) = ("", "Y");
            cap.Node.SetActive(false);
            cap.Node.SetActive(true);
            return cap.cap.Text;
        });

        Assert.Equal("Y", shown);
    }

    [Fact]
    public void An_enemy_out_of_view_gets_an_arrow_on_his_side_of_any_window_and_a_dot_while_in_range()
    {
        Begin();
        int enemy = World.AddPilot("Falke").PlayerId;
        // Launches both airplanes afresh for each offset, so that no drift from the last case
        // carries over, and gives null when no arrow exists.
        Vector2? ArrowFor(Vector3 offset)
        {
            World.Launch(Me.PlayerId, Sky);
            World.Launch(enemy, Sky + offset);
            World.Advance(0.5);
            return See(() => Scenes.Find("targetArrow(Clone)") is { } arrow ? Gui.ToScreen(arrow.LocalPosition.XY) : (Vector2?)null);
        }

        bool HasDot() => See(() => Scenes.Find("enemyInMap(Clone)") is not null);

        // An enemy 300 m straight ahead is in view, so he gets the dot but no arrow. The arrows
        // below sit 10 pixels inside the edge on his side: 10 at the left, and 1910 at the right
        // once the window is 1920 wide.
        Assert.Null(ArrowFor(new Vector3(0, 0, 300)));
        Assert.True(HasDot());
        Assert.Equal(10, ArrowFor(new Vector3(-300, 0, -100))!.Value.X, 0.5f);
        Assert.Equal(710, ArrowFor(new Vector3(0, 300, 100))!.Value.Y, 0.5f);

        Do(() => Screen.Resize(1920, 1080));
        Assert.Equal(1910, ArrowFor(new Vector3(300, 0, 100))!.Value.X, 0.5f);

        // At 2100 m he is just as far out of view as before, but out of range too, so arrow and
        // dot both go.
        Assert.Null(ArrowFor(new Vector3(2100, 0, 0)));
        Assert.False(HasDot());
    }

    [Fact]
    public void The_hud_tells_of_empty_stores_hits_and_a_promotion()
    {
        Begin();
        Soar();
        int player = Me.PlayerId;

        // Fuel starts at 2 and not at 0, so that it runs dry during the test and the warning comes
        // from that change.
        World.Host.Run(() => (AirplaneOf(player).numberOfFires, AirplaneOf(player).numberOfBombs, AirplaneOf(player).fuel) = (0, 0, 2));
        World.Advance(0.3);
        Me.Tap(Key.Space);
        Assert.True(Me.Shows("Out of ammunition!"));
        Me.Tap(Key.B);
        Assert.True(Me.Shows("Out of bombs!"));
        AwaitText("Out of fuel!");
        Assert.Equal(("FUEL 0", Color.Red), See(() => (Hud.spriteTextFuel.Text, Hud.spriteTextFuel.Color)));

        int HolesAfter(HitType type, bool flak)
        {
            Do(() => Session.gotHit(type, flak));
            World.Advance(0.6);
            return See(() => Hud.Node.Children.Count(child => child.Name == "glassShot(Clone)"));
        }

        // These are running totals on one pane, so the calls must keep their order: a static plane
        // adds no hole, a plane one, the first flak hit three and the second one more.
        Assert.Equal(
            [0, 1, 4, 5],
            [HolesAfter(HitType.StaticPlane, false), HolesAfter(HitType.Plane, false), HolesAfter(HitType.Flak, true),
                HolesAfter(HitType.Flak, true)]);

        Do(() => Session.movingAirplane.network.level.rankId = 2);
        Assert.True(Me.Shows("Level Up!"));
        Assert.EndsWith("(2)", See(() => Session.movingAirplane.network.level.rankName.Text));
    }

    [Fact]
    public void A_promotion_is_told_once_under_the_pilots_name_even_if_the_old_rank_comes_by_again()
    {
        Begin();
        int player = Me.PlayerId;
        // The rank goes up, falls back and goes up again. The wait after each value lets it reach
        // the player by itself, and Assert.Single then fails if the second rise to 2 is announced
        // too.
        foreach (int rank in (int[])[2, 1, 2])
        {
            World.Host.Run(() => SmartFoxManager.GetUserById(player)!.Rank = rank);
            World.Advance(0.5);
        }

        string name = See(() => SmartFoxManager.MySelf!.Name);
        Assert.Contains($"{name} has been promoted", Assert.Single(Me.Chat.Split('\n'), line => line.Contains("promoted")));
    }

    [Fact]
    public void The_deck_of_a_carrier_is_reported_once_a_second_however_late_the_landing()
    {
        Begin(GameTypeEnum.CaptureCarriers);
        Soar();

        int before = Me.Peer.Log.Count;
        string shown = See(() =>
        {
            var hub = Session.movingAirplane;
            hub.CarrierStartCountDown();
            // By the 275 steps that the next test counts as five and a half seconds, a step is
            // 0.02 s and 125 steps are 2.5 s. Reports at about 0, 1 and 2 s make the three
            // expected.
            for (int step = 0; step < 125; step++)
            {
                // Set again ahead of every frame, so that each one finds the airplane on the deck
                // although it never landed there.
                Own.carrierParented = MovingAirplane.LeftCarrierId;
                GameLoop.RunFrame(Clock.FixedStep);
            }

            return hub.countDown.guitext.Text;
        });

        Assert.Equal("87", shown);
        Assert.Equal(3, Me.Peer.Log.Skip(before).Count(line => line.StartsWith("holding the deck of CarrierLeft", StringComparison.Ordinal)));
    }

    [Fact]
    public void Holding_a_deck_for_five_and_a_half_seconds_sends_six_reports_from_the_landing_on()
    {
        Begin(GameTypeEnum.CaptureCarriers);
        Soar();

        int before = Me.Peer.Log.Count;
        See(() =>
        {
            // The host's word that the airplane stands on the deck arrives a step before the change starts the count-down.
            Own.carrier2 = MovingAirplane.LeftCarrierId;
            GameLoop.RunFrame(Clock.FixedStep);
            Session.movingAirplane.CarrierStartCountDown();
            // 275 steps of 0.02 s are 5.5 s, so reports fall at about 0, 1, 2, 3, 4 and 5 s. The
            // extra frame before the count-down must not add a seventh.
            for (int step = 0; step < 275; step++)
            {
                Own.carrierParented = MovingAirplane.LeftCarrierId;
                GameLoop.RunFrame(Clock.FixedStep);
            }

            return 0;
        });

        Assert.Equal(6, Me.Peer.Log.Skip(before).Count(line => line.StartsWith("holding the deck of CarrierLeft", StringComparison.Ordinal)));
    }
}
