/*
 * Drives the hangar as a player would, by clicking through buying, upgrading, painting and
 * choosing, and checks the outcome on screen, in the game's state and at the service. A new pilot
 * has 3000 to spend, and the balances asserted follow from that sum less each purchase. Most tests
 * enter through OpenHangar, which skips the tutorial, while the restart test uses LaunchAt to keep
 * a profile between two launches. Upgrade and Accept answer the confirmations that stand between a
 * click and a purchase. Two theories call AirplaneSelectionMenu directly, without clicks.
 */
using Aerovant.Service;
using Aerovant.Testing;
using AerovantLibrary.Models;
using AerovantLibrary.Requests;

namespace Aerovant.Game.Tests;

/// <summary>The hangar, worked by clicks against the real service.</summary>
public sealed class HangarTests() : MenuTest(new ServiceSettings { StartingSavings = 3000, SellsGroundEquipment = true })
{
    // Camel is the avionid expected in flight. RedNose is one paint under two names: textureId on
    // the flown airplane and idPaint in the hangar.
    private const int Camel = 4, RedNose = 104;

    // Read inside Peer.Run or Peer.Get, so that it is the hangar of that player's own game.
    private static AirplaneSelectionMenu Hangar => MyGameManager.Instance().airplaneSelection!;

    // The savings go from 3000 to 1200 with the airplane, to 900 with the fuel upgrade and to 600
    // with the paint. The same 600 must show after the restart.
    [Fact]
    public void An_airplane_that_is_bought_upgraded_and_painted_is_flown_and_still_owned_after_a_restart()
    {
        var first = LaunchAt("ServersScreen");
        first.Register();
        Click(first, "Play", "JoinWars");
        first.Await(() => first.Shows("The round begins in 0:0"), "the countdown");
        Click(first, "TutorialNext", "TutorialNext", "TutorialNext", "NextItem");
        // An airplane that is not yet owned shows its price and offers no Continue, so it cannot
        // be flown unpaid.
        Assert.True(first.Shows("Sopwith Camel") && first.Shows("$1,800") && !first.Offers("Continue"));

        first.Click("BuyItem");
        Accept(first, "It will cost $1,800. Proceed?");
        first.Await(() => first.Shows("$1,200") && first.Offers("Continue"), "the airplane");
        Upgrade(first, "fuel", cost: 300);
        Click(first, "Paint", "NextPaint", "Buy", "Select");
        Assert.True(first.Shows("$600"));
        first.LeaveHangar();

        int pilot = first.PlayerId;
        // Asks the host, not the player's own game, so the purchases are shown to have reached the
        // airplane that is really flown.
        var flown = World.Host.Get(() => Staging.AirplaneOf(pilot) is var it ? (it.avionid, it.textureId, (int)it.maxfuel) : default);
        Assert.Equal((Camel, RedNose, 240), flown);

        first.Disconnect();
        Quit(first);
        // The second launch opens the same profile folder, so it starts at the menu as the
        // registered pilot and not at the server list.
        var second = LaunchAt("Menu");
        Click(second, "Missions", "Continue");
        second.Await(() => second.Shows("In hangar"), "the hangar");
        Assert.True(second.Shows("Sopwith Camel") && second.Shows("$600"));
        Assert.Equal((3, RedNose), second.Peer.Get(() => (Hangar.fuel.fullBars, Hangar.paintInfo.idPaint)));
    }

    [Fact]
    public void What_cannot_be_had_is_explained_and_costs_nothing_and_a_tank_waits_for_a_parachute()
    {
        var player = OpenHangar();
        // The second airplane along costs 4,000, more than the 3,000 at hand, so the purchase ends
        // in the refusal.
        Click(player, "NextItem", "NextItem", "BuyItem");
        Accept(player, "It will cost $4,000\nYou do not have enough savings");
        player.Click("Upgrade speed");
        Accept(player, "Rank required\nLieutenant (4)");

        Click(player, "Tanks", "BuyItem");
        // The tank's purchase turns into an offer of the parachute, and accepting it spends 250.
        // The tank itself is not bought by this and has to be asked for again below.
        Accept(player, "You need a parachute");
        Accept(player, "Get it now?\nIt will cost $250");
        player.Await(() => player.Offers("Upgrade weapon"), "the pistol's row");
        Assert.False(player.Offers("Upgrade arm"));
        player.Click("Upgrade parachute");
        Accept(player, "already has the best");

        // With the parachute, the first tank is on sale to a new pilot.
        Click(player, "Tanks", "BuyItem");
        Accept(player, "It will cost $1,500. Proceed?");
        player.Await(() => player.Offers("Upgrade speed"), "the tank's row");
        // 3000 less 250 for the parachute leaves 2750, and the tank takes 1500 of it. The refused
        // airplane and speed upgrade must have taken nothing.
        Assert.Equal(2750 - 1500, player.FetchCareer().savings);
    }

    [Fact]
    public void A_purchase_is_sent_once_and_a_refused_one_can_be_tried_again()
    {
        var player = OpenHangar();
        var scripted = Scripted.Address;
        // From here the game talks to a scripted service that refuses purchases and records what
        // it was asked.
        player.Peer.Run(() => ServerCall.UseService(scripted));
        Click(player, "NextItem", "BuyItem");
        // The confirmation and a second BuyAirplane run in one step of the game, before a reply
        // can be taken in. Neither the buy button nor an alert may be there meanwhile, and the
        // service must have been asked to buy just once.
        player.Peer.Run(() =>
        {
            AirplaneSelectionMenu.alertScript!.OkPressed();
            Hangar.BuyAirplane();
            Assert.Null(GuiProbe.Find<Control>("BuyItem") ?? GuiProbe.Find<Control>("AlertOk"));
        });
        Accept(player, "could not be bought");
        Assert.Single(Scripted.Asked("buy"));

        player.Click("PreviousItem");
        Upgrade(player, "arm", cost: 143);
        Accept(player, "could not be bought");

        var real = World.ServiceAddress;
        // Back on the real service, the same two purchases must go through: a refusal may not
        // leave the hangar locked. 3000 less 143 and 1800 gives the 1,057 awaited below.
        player.Peer.Run(() => ServerCall.UseService(real));
        Upgrade(player, "arm", cost: 143);
        Click(player, "NextItem", "BuyItem");
        Accept(player, "Proceed?");
        player.Await(() => player.Shows("$1,057"), "both purchases");
    }

    [Fact]
    public void A_paint_that_was_only_looked_at_is_not_flown_and_a_second_continue_starts_nothing()
    {
        var player = OpenHangar();
        // The paint is cancelled after a look, so paintId must stay 0, while the pilot that was
        // moved to must be kept as index 1.
        Click(player, "Paint", "NextPaint", "CancelPaint", "Pilots", "NextItem");
        // Both presses fall in one step, so the second comes before the scene can change. The log
        // must still show a single load.
        player.Peer.Run(() =>
        {
            Hangar.ContinueButtonPressed();
            Hangar.ContinueButtonPressed();
        });
        player.Await(() => player.IsFlying, "the mission");

        Assert.Equal((0, 0, 1),
            player.Peer.Get(() => (SmartFoxManager.airplaneIndex, SmartFoxManager.paintId, (int)SmartFoxManager.pilotIndex)));
        Assert.Single(player.Peer.Log, line => line == "Loading basescene");
    }

    [Fact]
    public void A_vehicle_shows_only_the_rows_that_it_is_upgraded_in_or_says_why_it_has_none()
    {
        // In the order in which they are compared: the tank must offer the first five and not
        // fuel, the horse none of them.
        string[] rows = ["speed", "damage", "man", "distance", "reload", "fuel"];
        const string NothingToUpgrade = "Nothing to upgrade here";
        var player = OpenHangar(firstWar: false);
        Click(player, "Tanks");
        player.Await(() => player.Shows("Mark IV") && player.Offers("Upgrade speed"), "the tank");
        Assert.Equal(rows[..5], rows.Where(row => player.Offers("Upgrade " + row)));
        Assert.False(player.Shows(NothingToUpgrade));

        Click(player, "NextItem", "NextItem");
        player.Await(() => player.Shows("Cavalry Horse"), "the horse");
        Assert.DoesNotContain(rows, row => player.Offers("Upgrade " + row));
        Assert.True(player.Shows(NothingToUpgrade));
    }

    // In the text expected, the visible airplanes stand before the bar by their addpower and the
    // visible tanks after it by their id. The second war shows the airplane with addpower 5, but
    // single play shows the two with 0 even then. Tank 3 arrives invisible and is shown in both
    // cases outside the first war. The airplanes that arrive invisible stay hidden throughout.
    [Theory]
    [InlineData(true, false, "0 0 | 2 13 16")]
    [InlineData(false, false, "5 | 2 3 13 16")]
    [InlineData(false, true, "0 0 | 2 3 13 16")]
    public void Each_war_shows_its_own_airplanes_and_vehicles(bool firstWar, bool singlePlayer, string shown)
    {
        using var game = new Peer();
        Assert.Equal(shown, game.Get(() =>
        {
            SmartFoxManager.requestWWI = firstWar;
            var reply = new HangarRequest
            {
                aviones = [new(), new(), new() { addpower = 5 }, new() { invisible = true }, new() { addpower = 7, invisible = true }],
                tanks = [new tanklist { id = 2 }, new tanklist { id = 3, invisible = true }, new tanklist { id = 13, tanktype = 1 }, new tanklist { id = 16, tanktype = 2 }],
            };
            AirplaneSelectionMenu.ApplyHangar(reply, singlePlayer);
            return string.Join(' ', SmartFoxManager.planes.Where(row => !row.invisible).Select(row => row.addpower)) + " | "
                + string.Join(' ', SmartFoxManager.tanks!.Where(row => !row.invisible).Select(row => row.id));
        }));
    }

    // The cost depends on price, level and characteristic together, and does not simply rise with
    // the level: prot costs the full 1000 at level 0 but 800 at level 3. The last row guards the
    // rounding, where a half such as 2.5 goes to the even 2 and not to 3.
    [Theory]
    [InlineData(1000, 0, "prot", 1000)]
    [InlineData(1000, 1, "speed", 214)]
    [InlineData(1000, 3, "prot", 800)]
    [InlineData(1000, 9, "arm", 1000)]
    [InlineData(5, 6, "arm", 2)]
    public void An_upgrade_is_priced_by_its_level_with_halves_to_even(int price, int level, string characteristic, int cost) =>
        Assert.Equal(cost, AirplaneSelectionMenu.CalculateCost(price, level, characteristic));

    // Clicks the row and accepts the confirmation, which must name exactly this cost. It does not
    // wait for the purchase, so the caller awaits the new balance or the refusal.
    private static void Upgrade(GameClient player, string characteristic, int cost)
    {
        player.Click("Upgrade " + characteristic);
        // The invariant culture keeps the comma as the thousands separator whatever machine the
        // test runs on.
        var money = "$" + cost.ToString("#,#0", System.Globalization.CultureInfo.InvariantCulture);
        Accept(player, $"Upgrade now?\nIt will cost {money}");
    }

    private GameClient LaunchAt(string panel)
    {
        var folder = ProfileFolder;
        // The profile is opened first, so that the mark for the video as already played goes into
        // this pilot's own preferences.
        var player = World.Launch("Kite", () =>
        {
            Profile.Open(folder);
            MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
        });
        AwaitPanel(player, panel);
        return player;
    }

    [Fact]
    public void The_three_pages_of_the_tutorial_show_their_ok_in_one_place()
    {
        var player = Start();
        Register(player);
        // Started without OpenHangar, which would click the tutorial away.
        player.Peer.Run(() => Shell.doSinglePlayer(1));

        var places = new List<Vector2>();
        for (int page = 1; page <= 3; page++)
        {
            // Each page is awaited before its button is measured, or the place of the page before
            // could be counted twice.
            player.Await(() => player.Shows($"{page} / 3"), $"page {page} of the tutorial");
            places.Add(player.Peer.Get(() => GuiProbe.ScreenPointOf("TutorialNext")));
            player.Click("TutorialNext");
        }

        // The points are compared exactly, so even a slight shift of the button between pages
        // fails.
        Assert.Single(places.Distinct());
    }

    /// <summary>The hangar of the first mission, past its tutorial.</summary>
    private GameClient OpenHangar(bool firstWar = true)
    {
        var player = Start();
        Register(player);
        player.Peer.Run(() =>
        {
            // The war is set before the mission is started, so that the hangar opens with that
            // war's airplanes and vehicles.
            SmartFoxManager.requestWWI = firstWar;
            Shell.doSinglePlayer(1);
        });
        Click(player, "TutorialNext", "TutorialNext", "TutorialNext");
        return player;
    }
}
