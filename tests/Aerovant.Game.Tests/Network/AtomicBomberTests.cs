/*
 * Plays the atomic-bomb mode in a simulated world of one host and several game clients and checks
 * the heavy bomber from both ends. The first test walks through the hangar screens, flies the
 * bomber and follows its bomb to the fall of the enemy hangar. The second skips the screens and
 * has a client send the spawn call itself with inflated figures, then looks at what the host put
 * into the air. Both read the host's airplane through Loaded, which packs type, hits, bombs and
 * explosions into one string, so a single comparison covers them all.
 */
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>The atomic-bomb mode's heavy bomber: who is given it, as what, and what its bomb does.</summary>
public sealed class AtomicBomberTests : MatchTest
{
    private const int Lancaster = SmartFoxManager.BOMBER_LANCASTER_AVION_ID;

    [Fact]
    public void An_allied_pilot_takes_the_bomber_from_his_hangar_and_its_atomic_bomb_fells_an_enemy_hangar()
    {
        using var world = new GameWorld(GameTypeEnum.AtomicBomb);
        GameClient ada = world.AddClient("Ada");
        ada.Register();
        ada.JoinRoom();
        while (ada.Offers("TutorialNext"))
            ada.Click("TutorialNext");
        // Stops as soon as the bomber is on show and gives up after six clicks, so a hangar
        // without it fails at the assertion below instead of looping without end.
        for (int next = 0; next < 6 && !ada.Shows("Lancaster"); next++)
            ada.Click("NextItem");
        Assert.True(ada.Shows("Lancaster") && ada.Offers("Continue"));
        ada.LeaveHangar();

        // The other side's hangar has no bomber to offer.
        GameClient max = world.AddPilot("Max");
        Assert.False(max.Peer.Get(() => SmartFoxManager.planes.Exists(plane => plane.id == Lancaster && !plane.invisible)));
        world.Advance(ImmunitySeconds);

        int bomber = ada.PlayerId;
        // The leading 61 is the airplane's id. The load is read on the host, while Max's copy is
        // asked for the type alone.
        Assert.Equal("61 hits 50/50 bombs 1/1 atomicBlast", world.Host.Get(() => Loaded(AirplaneOf(bomber))));
        Assert.Equal(Lancaster, max.Peer.Get(() => AirplaneOf(bomber).avionid));

        world.Launch(bomber, Sky);
        world.Advance(1);
        ada.Tap(Key.B);
        world.Advance(0.5);
        world.DropOnHangar(ada, "he2");

        // The host's hangar falls first; the two seconds after it let the news reach Max before
        // his own copy is asked.
        world.Until(() => !world.Host.Get(() => RoomNetwork.Current!.CheckHangar("he2")));
        world.Advance(2);
        Assert.False(max.Peer.Get(() => RoomNetwork.Current!.CheckHangar("he2")));
        Assert.Equal(175, Points(world, ada));
        Assert.Contains("Hangar bombed by Ada", max.Chat);
    }

    [Theory]
    [InlineData(GameTypeEnum.AllvsAll, false, "61 hits 4/4 bombs 1/1 blast")]
    [InlineData(GameTypeEnum.AtomicBomb, true, "")]
    [InlineData(GameTypeEnum.AtomicBomb, false, "61 hits 50/50 bombs 1/1 atomicBlast")]
    public void The_host_gives_the_heavy_bomber_in_the_atomic_bomb_mode_to_its_allies_alone_and_loaded_as_the_room_says(
        GameTypeEnum mode, bool central, string flown)
    {
        using var world = new GameWorld(mode);
        GameClient ada = world.AddPilot("Ada"), mal = world.AddPilot("Mal");
        GameClient asker = central ? mal : ada;

        // Even where the service held that he had bought it, in a room of the war that it belongs to. Elsewhere he flies the
        // one that he holds, loaded as its row says whatever he asks.
        world.FightSecondWar(ada, mal);
        world.Give(asker, GameWorld.Airplanes, Lancaster);
        int id = asker.PlayerId;
        // The gift is entered at the service, so the host has to refresh its holdings afterwards.
        // Without this the request could be judged by a list that lacks the bomber.
        world.Host.Run(() => Holdings.Refresh(SmartFoxManager.GetUserById(id)!));
        world.Advance(ImmunitySeconds);

        // The call asks for 99 bombs and a million hits, figures found in none of the expected
        // strings: a load of 4/4 or 50/50 shows that the host used its own numbers.
        asker.Peer.Run(() => RoomNetwork.Current!.RPC_SpawnAirplane(
            pos: Vector3.Zero, rot: Quaternion.Identity, avion: Lancaster, avionname: "preLancaster", isOculus: false,
            displayScreenJoystick: false, maxturningangle: 1, pilot: 0, paintid: 61, spawntype: SpawnType.Restart, team: Teams.A,
            maxBombs: 99, initBombs: 99, bombs: 99, initFires: 9999, fires: 9999, fuel: 1e6f, maxspeed: 999,
            initHit: 1e6f, hit: 1e6f, maneuver: 9, addpower: 999, fuelconsumption: 0, gravity: 0, maxfuel: 9999));
        world.Advance(2);

        string[] airplanes = world.Host.Get(() => Scenes.FindComponents<PropellerManager>()
            .Where(airplane => airplane.IsSpawned && airplane.InputAuthority.Value == id).Select(Loaded).ToArray());
        // One airplane must be left under his authority: a granted request may not add a second to
        // the one he had, and a refused one may not leave him without any.
        Assert.Single(airplanes);
        // An empty expectation means that he is refused the bomber, and which airplane he flies
        // instead is left open. The blank after the id keeps the prefix 61 from matching a longer
        // id such as 610.
        if (flown.Length > 0)
            Assert.Equal(flown, airplanes[0]);
        else
            Assert.False(airplanes[0].StartsWith($"{Lancaster} ", StringComparison.Ordinal), airplanes[0]);
    }

    /// <summary>
    /// Each pair gives the initial figure, then the present one. Inactive bombs are included, and
    /// each adds a blank and its explosion's name, so one atomic bomb ends the string in "
    /// atomicBlast".
    /// </summary>
    private static string Loaded(PropellerManager airplane) =>
        $"{airplane.avionid} hits {airplane.initHitNumber}/{airplane.hitNumber} bombs {airplane.initNumberOfBombs}/{airplane.numberOfBombs}"
        + string.Concat(airplane.Node.GetAllInChildren<BombTrajectory>(includeInactive: true).Select(bomb => " " + bomb.explosion?.Name));
}
