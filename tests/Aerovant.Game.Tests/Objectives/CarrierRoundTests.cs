/*
 * Plays the two carrier modes: in one team A captures both carriers by landing on them, in the
 * other team B sinks team A's carrier with bombs. The host owns the levers and the carriers' life,
 * so tests set or damage them there and then read the result in the players' games. Calls made
 * from a player's own game check that the host refuses what he may not do. The remaining tests
 * cover the time limit on a deck, the panel's letters and the draw.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game.Tests;

public class CarrierRoundTests : ObjectiveTest
{
    /// <summary>
    /// Height above the carrier's origin, in the carrier's own space, at which LandOn sets a pilot
    /// down.
    /// </summary>
    private const float DeckHeight = 15;

    [Fact]
    public void Team_a_landing_on_both_carriers_captures_them_and_a_forged_landing_moves_nothing()
    {
        using Round round = Play(CaptureCarriers);
        (GameClient west, GameClient east, GameClient enemy) = (round.TeamA[0], round.TeamA[1], round.TeamB[0]);
        // Starts both levers four short of the 278 that the test expects at the end, so the
        // capture takes seconds.
        round.World.Host.Run(() => (Left.carrierLever, Right.carrierLever) = (274, 274));
        round.World.Advance(0.5);

        // Nobody stands on a deck: a call from anybody, friend or foe, is refused.
        foreach (GameClient forger in (GameClient[])[enemy, west])
            forger.Peer.Run(() => MySpawner.Instance.carriers!.leftCarrier.RPC_Land());
        round.World.Advance(1);
        // Neither the enemy's call nor that of a team A pilot who is still elsewhere may move the
        // lever or cost the carrier any life.
        Assert.Equal(274, round.World.Host.Get(() => Left.carrierLever));
        Assert.Equal(ExtensionAerovantCorvane.CARRIER_LIFE_BOMBS, round.World.Host.Get(() => Left.nhitsLeft));

        LandOn(round.World, west, left: true);

        // On the deck, his game calls a hundred times at once: the lever moves no further than a second of holding it does.
        int before = round.World.Host.Get(() => (int)Left.carrierLever);
        west.Peer.Run(() =>
        {
            for (int call = 0; call < 100; call++)
                MySpawner.Instance.carriers!.leftCarrier.RPC_Land();
        });
        round.World.Advance(0.5);
        // A hundred accepted calls would show as a leap; 0 to 2 leaves room for the normal
        // movement in half a second.
        Assert.InRange(round.World.Host.Get(() => (int)Left.carrierLever) - before, 0, 2);

        LandOn(round.World, east, left: false);
        // Landing west alone is not enough: the round is over only once the second pilot holds the
        // other deck too.
        round.World.Until(() => round.World.Host.Get(() => SmartFoxManager.GameIsOverLocally), withinSeconds: 20);

        round.World.Advance(5);
        AssertWinners(round, round.TeamA);
        Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => Left.carrierLever >= 278 && Right.carrierLever >= 278)));
        Assert.StartsWith("8", west.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.countDown.guitext.Text));
    }

    [Fact]
    public void Team_b_s_bombs_sink_team_a_s_carrier_and_the_round_goes_to_b_while_a_s_own_bombs_are_ignored()
    {
        using Round round = Play(BombCarriers);
        (GameClient bomber, GameClient owner) = (round.TeamB[0], round.TeamA[0]);

        Blast(round.World, owner, 300);
        Assert.Equal(ExtensionAerovantCorvane.CARRIER_LIFE_BOMBS, round.World.Host.Get(() => Left.nhitsLeft));
        // The log line shows that the blast reached the carrier and was turned away, which
        // unchanged life alone would not tell.
        Assert.Contains(round.World.Host.Log, line => line.StartsWith("ignoring friendly bomb for:carrierLeft", StringComparison.Ordinal));

        int forger = bomber.PlayerId;
        // Sent from the bomber's own game with damage of 1000 under his true id. The host must not
        // take a player's word for a hit.
        bomber.Peer.Run(() => MySpawner.Instance.carriers!.leftCarrier.RPC_BombCarrier(forger, 1000, false));
        round.World.Advance(1);
        Assert.Equal(ExtensionAerovantCorvane.CARRIER_LIFE_BOMBS, round.World.Host.Get(() => Left.nhitsLeft));

        int before = Points(round.World, bomber);
        Blast(round.World, bomber, 300);
        // The same blast of 300 that did nothing from the owner now counts: it leaves 700 and pays
        // 75 points.
        Assert.Equal(700, round.World.Host.Get(() => Left.nhitsLeft));
        Assert.Equal(75, Points(round.World, bomber) - before);
        Assert.Contains($"Carrier bombed by {bomber.Peer.Get(() => SmartFoxManager.MySelf!.Name)}", owner.Chat);

        // The last blasts come from a tank's gun, which has an achievement of its own.
        HasJumpedSafely(bomber);
        // He must be in the tank before the carrier sinks, because the achievement goes by what he
        // drives at that moment.
        TakeGroundVehicle(round.World, bomber, Tanks.MarkIV);
        // With 700 left and 300 lost to each blast, three more are needed: 400, 100, then none.
        while (round.World.Host.Get(() => Left.nhitsLeft) > 0)
            Blast(round.World, bomber, 300);
        round.World.Advance(8);

        AssertWinners(round, round.TeamB);
        Assert.All(round.Everybody, pilot => Assert.True(pilot.Peer.Get(() => Left.crashed)));
        // The tank's achievement is counted once and the horse's not at all, so the vehicle is
        // told apart.
        Assert.Equal((1, 0), (Counted(bomber, "cartank"), Counted(bomber, "carhorse")));
    }

    [Fact]
    public void A_pilot_who_outstays_his_time_on_a_deck_loses_his_airplane_and_is_told_why_not_that_he_was_shot_down()
    {
        using Round round = Play(CaptureCarriers);
        GameClient camper = round.TeamA[0];
        LandOn(round.World, camper, left: true);
        // Landing must have started the countdown by itself; the test only shortens it afterwards.
        Assert.True(camper.Peer.Get(() => Session.movingAirplane.countDown.IsCountDown()));

        // The rest of the deck's time, as if he had sat there for most of it.
        camper.Peer.Run(() => Session.movingAirplane.countDown.BeginCountDown(2, isAutoDestroy: false, calibrating: false));
        camper.Await(() => camper.Shows("You stayed on the deck too long."), "the news");

        Assert.False(camper.Shows("You have been shot down!"));
        Assert.True(camper.Peer.Get(() => Session.movingAirplane.IsDead()));
        int id = camper.PlayerId;
        // The loss is decided in the pilot's game and the host learns of it a little later, hence
        // a wait instead of a plain check. It must count as exactly one death.
        round.World.Until(() => round.World.Host.Get(() => SmartFoxManager.GetUserById(id)!.Deads) == 1, withinSeconds: 5);
    }

    /// <summary>The panel's plate is dark navy: letters in the plate's own navy could not be read at all.</summary>
    [Fact]
    public void The_carriers_panel_names_its_two_sliders_in_letters_that_stand_out_from_its_dark_plate()
    {
        using Round round = Play(CaptureCarriers, pilots: 1);
        (string Text, float Luminance)[] letters = round.Everybody[0].Peer.Get(() => GuiProbe.All<Label>()
            .Where(label => label.Node.Name is "leftCarrierLetter" or "rightCarrierLetter")
            .Select(label => (label.Text, label.Color.Luminance)).ToArray());

        // Sorted before comparing, as the order in which labels are found does not matter. A
        // missing or doubled letter fails here too.
        Assert.Equal(["A", "B"], letters.Select(letter => letter.Text).Order());
        Assert.All(letters, letter => Assert.True(letter.Luminance > 0.5f, $"{letter.Text} is lettered at a luminance of {letter.Luminance:0.00}"));
    }

    [Fact]
    public void Carriers_that_nobody_takes_before_the_clock_runs_out_are_a_draw()
    {
        using Round round = Play(CaptureCarriers);
        RunOutTheClock(round.World);
        Assert.All(round.Everybody, pilot => Assert.Contains("It is a draw", pilot.Chat));
    }

    /// <summary>
    /// Left, Right and Session answer for the peer whose Get or Run is executing, so use them
    /// inside such a call.
    /// </summary>
    private static CarrierMultiplayerMove Left => MySpawner.Instance.carriers!.leftCarrier;

    private static CarrierMultiplayerMove Right => MySpawner.Instance.carriers!.rightCarrier;

    private static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    private static void LandOn(GameWorld world, GameClient pilot, bool left)
    {
        // Worked out through the carrier's transform on the host, so the spot stays on the deck
        // however the carrier lies or is turned.
        Vector3 deck = world.Host.Get(() => (left ? Left : Right).Node.TransformPoint(new Vector3(0, DeckHeight, 0)));
        world.Stand(pilot.PlayerId, deck);
        world.Advance(0.5);
    }

    /// <summary>A bomb's blast on the left carrier, as the host's copy of the bomb finds it.</summary>
    private static void Blast(GameWorld world, GameClient bomber, float damage)
    {
        // Damage goes in through the carrier's Colisionable, so the host's own check of friend or
        // foe applies. The half second lets life and points reach the players.
        int from = bomber.PlayerId;
        world.Host.Run(() => Left.Node.Get<Colisionable>()!.gotBombed(from, damage, false));
        world.Advance(0.5);
    }
}
