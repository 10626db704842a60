/*
 * Exercises the shop and the achievements by sending actions as a registered pilot to a real
 * service, then reading back his savings and belongings. Each case starts a pilot with 2000, so
 * the balances expected are that sum less prices or plus rewards. Act returns the reply to an
 * action, while Try returns the refusal, which is null when the action went through. Refused
 * actions are mixed with accepted ones, so that the balance at the end shows whether a refusal
 * took money.
 */
namespace Aerovant.Service.Tests;

public sealed class ShopTests : ServiceTest
{
    /// <summary>
    /// The sum pays for one aircraft at 1800 but not for two, and the expected balances below are
    /// worked out from it.
    /// </summary>
    protected override ServiceSettings Settings => new() { StartingSavings = 2000 };

    [Fact]
    public async Task Twenty_simultaneous_purchases_with_money_for_one_buy_one()
    {
        var pilot = await Pilot("Ann");

        // The calls are started together, so they can overlap in the service. The ids alternate
        // between 4 and 5, so a check for owning the same aircraft twice could not alone stop a
        // second purchase; the check of the money has to.
        var refusals = await Task.WhenAll(
            Enumerable.Range(0, 20).Select(i => pilot.Try("aviones", "buy", new { idaviones = 4 + i % 2 })));

        Assert.Single(refusals, refusal => refusal is null);
        Assert.Equal(200, await pilot.Figure("savings"));
    }

    [Theory]
    [InlineData("speed", 214)]
    [InlineData("arm", 143)]
    [InlineData("prot", 572)]
    public async Task An_upgrade_costs_what_the_hangar_quotes(string characteristic, int price)
    {
        var reply = await (await Pilot("Ann")).Act("aviones", "buycharacteristic", new { idaviones = 0, characteristic });

        Assert.Equal((2000 - price, 2), ((int)reply["savings"]!, (int)reply["avion"]![characteristic]!));
    }

    [Fact]
    public async Task A_rooms_host_reads_what_a_pilot_owns_of_the_ground_vehicles_with_the_upgrades_that_he_bought()
    {
        var pilot = await Pilot("Ann");
        await pilot.Act("tanks", "buy", new { idtanks = 1 });
        await pilot.Act("tanks", "buycharacteristic", new { idtanks = 1, characteristic = "damage" });
        await pilot.Act("pilots", "buycharacteristic", new { idpilots = 1, characteristic = "arm" });

        var hangar = await Host().Post("/v1/user/hangar", new { userid = pilot.Id });
        var tanks = hangar["tanks"]!.AsArray();
        var markIV = tanks.Single(row => (int)row!["id"]! == 1)!;
        // Damage was bought once and stands at 2, while reload was left alone and stays at 1.
        Assert.Equal((true, 2, 1), ((bool)markIV["bought"]!, (int)markIV["damage"]!, (int)markIV["reload"]!));
        // Vehicles not owned are listed too, so a reader must look at "bought" and not at whether
        // a row exists.
        Assert.All(tanks.Where(row => (int)row!["id"]! != 1), row => Assert.False((bool)row!["bought"]!));
        Assert.Equal(2, (int)hangar["pilots"]![0]!["arm"]!);
    }

    [Fact]
    public async Task Rank_ownership_and_maximum_are_checked_and_a_refusal_costs_nothing()
    {
        var pilot = await Pilot("Ann");
        // One step fills this characteristic on aircraft 0, which is why the same request is
        // "full" next time.
        await pilot.Act("aviones", "buycharacteristic", new { idaviones = 0, characteristic = "bomb" });

        Assert.Equal("full", await pilot.Try("aviones", "buycharacteristic", new { idaviones = 0, characteristic = "bomb" }));
        Assert.Null(await pilot.Try("pilots", "buycharacteristic", new { idpilots = 1, characteristic = "parachute" }));
        Assert.Equal("full", await pilot.Try("pilots", "buycharacteristic", new { idpilots = 1, characteristic = "parachute" }));
        Assert.Equal("already", await pilot.Try("aviones", "buy", new { idaviones = 0 }));
        Assert.Equal("Your rank is too low.", await pilot.Try("tanks", "buy", new { idtanks = 3 }));
        Assert.NotNull(await pilot.Try("aviones", "buycharacteristic", new { idaviones = 4, characteristic = "arm" }));
        Assert.NotNull(await pilot.Try("avionespaints", "buy", new { idaviones = 4, idpaint = 104 }));
        Assert.NotNull(await pilot.Try("avionespaints", "buy", new { idaviones = 0, idpaint = 104 }));
        Assert.NotNull(await pilot.Try("usuarios", "boughtpoints", new { receipt = "videopoints", points = 5000 }));
        // Only the two accepted upgrades were paid for: 214 + 250 = 464, which leaves 1536.
        Assert.Equal(2000 - 214 - 250, await pilot.Figure("savings"));
    }

    [Theory]
    [InlineData(13, "speed")]
    [InlineData(16, "damage")]
    [InlineData(1, "fuel")]
    public async Task A_vehicle_sells_no_upgrade_that_it_does_not_spawn_with(int vehicle, string characteristic)
    {
        var pilot = await Pilot("Ann");
        await pilot.Act("tanks", "buy", new { idtanks = vehicle });
        // Read after the purchase of the vehicle, so that the comparison covers the refused
        // upgrade alone.
        var savings = await pilot.Figure("savings");

        Assert.NotNull(await pilot.Try("tanks", "buycharacteristic", new { idtanks = vehicle, characteristic }));
        Assert.Equal(savings, await pilot.Figure("savings"));
    }

    [Fact]
    public async Task An_achievement_unlocks_once_pays_once_and_remembers_the_mission()
    {
        var pilot = await Pilot("Ann");
        var third = new { achievement = 3 };
        foreach (var before in new[] { 1, 2 })
            await pilot.Act("achievements", "addnew", new { achievement = before });

        Assert.NotNull(await pilot.Try("achievements", "claim", third));
        Assert.Null(await pilot.Try("achievements", "addnew", third));
        Assert.Equal("already unlocked", await pilot.Try("achievements", "addnew", third));
        Assert.NotNull(await pilot.Try("achievements", "addnew", new { achievement = 10 }));
        Assert.Equal(3, (int)(await pilot.Act("achievements", "listandunclaimed"))["count"]!);
        Assert.Null(await pilot.Try("achievements", "claim", third));
        Assert.NotNull(await pilot.Try("achievements", "claim", third));

        var start = await pilot.Act("public_chat", "startchat");
        // Achievements 1 and 2 are unlocked but unclaimed and add nothing; the one claim of the
        // third pays 200, so 2000 becomes 2200.
        Assert.Equal((2200, 3), ((int)start["savings"]!, (int)start["maxmission"]!));
    }

    [Fact]
    public async Task A_mission_is_won_only_once_the_one_before_it_is()
    {
        const string Refused = "That comes after an achievement still to be won.";
        var pilot = await Pilot("Ann");
        Task<string?> Report(int mission) => pilot.Try("achievements", "addnew", new { achievement = mission, achievementof = "" });

        Assert.Equal(Refused, await Report(7));
        Assert.Equal(Refused, await Report(2));
        // Rising order matters: each report is accepted because the one before it has just been
        // won, and mission 1 needs none.
        foreach (var mission in Enumerable.Range(1, 7))
            Assert.Null(await Report(mission));
        Assert.Equal(7, (int)(await pilot.Act("public_chat", "startchat"))["maxmission"]!);
    }
}
