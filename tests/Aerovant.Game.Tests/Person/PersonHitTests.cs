/*
 * Checks what kills a person outside his airplane, and that the death is counted once on the host
 * and on the clients. A test usually waits out the immunity, takes players out of their airplanes
 * with Leave, strikes them by bullet, bomb or contact, and compares the round tables through
 * AssertTallied. The blows are dealt with the host's own objects, and the results are then read on
 * the other peers as well. One test sends calls from a third client instead, and expects no
 * change.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public sealed class PersonHitTests : MatchTest
{
    /// <summary>
    /// Gives null while the player's engine is an airplane or is missing, which lets Leave wait for
    /// the person to appear.
    /// </summary>
    private static ParachuteMovement? PersonOf(int player) => SmartFoxManager.GetEngineById(player) as ParachuteMovement;

    /// <summary>
    /// deadlyHit is the number of the hit that kills. With 8, the loop lands seven hits that he
    /// survives and the next one is fatal; with 1 the loop does not run, and the check before the
    /// fatal hit merely shows that he was alive.
    /// </summary>
    [Theory]
    [InlineData(false, "preParachuterBody", 1)]
    [InlineData(true, "preParachuterBody", 8)]
    [InlineData(true, "canope", 50)]
    [InlineData(true, "", 1)]
    public void A_person_dies_of_the_bullet_that_his_part_allows_and_counts_one_death_and_one_kill(
        bool underCanopy, string part, int deadlyHit)
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        Leave(world, max, underCanopy);
        int victim = max.PlayerId;
        for (int shot = 1; shot < deadlyHit; shot++)
            Hit(world, ada, max, part: part);
        Assert.False(world.Host.Get(() => PersonOf(victim)!.crashed));

        Hit(world, ada, max, part: part);
        // One more hit on a man already dead: it must add neither a second death nor a second
        // kill.
        Hit(world, ada, max, part: part);
        world.Advance(1);
        Assert.True(world.Host.Get(() => PersonOf(victim)!.crashed));
        Assert.True(max.Peer.Get(() => PersonOf(victim)!.crashed));
        AssertTallied(world, [ada, max], killer: ada, max);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grenade_or_a_bomb_kills_a_person_at_once_and_the_other_players_see_it(bool isGrenade)
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        Leave(world, max, underCanopy: false);
        (int from, int to) = (ada.PlayerId, max.PlayerId);

        // If Ada's peer has no person for him the tuple falls back to its default, so Active is
        // false and the check below fails plainly instead of a null being dereferenced.
        var (onHost, seen) = (world.Host.Get(() => PersonOf(to)!.Node.Position), ada.Peer.Get(() => PersonOf(to) is { } person
            ? (Active: person.Node.IsActive, person.Node.Position) : default));
        Assert.True(seen.Active);
        Assert.InRange(Vector3.Distance(onHost, seen.Position), 0, 0.5f);

        world.Host.Run(() => PersonOf(to)!.gotBombed(from, 0.1f, isGrenade));
        world.Advance(1);

        Assert.True(world.Host.Get(() => PersonOf(to)!.crashed));
        Assert.True(ada.Peer.Get(() => PersonOf(to)!.crashed));
        AssertTallied(world, [ada, max], killer: ada, max);
    }

    [Fact]
    public void A_person_with_no_floor_under_him_dies_once_and_an_enemy_airplane_kills_a_parachuter()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        Leave(world, max, underCanopy: false);
        Leave(world, ada, underCanopy: true);
        (int soldier, int parachuter) = (max.PlayerId, ada.PlayerId);

        // So far out that no floor lies under him. The position goes in through kcc, as in a
        // teleport, and he has 2 s to die of it.
        world.Host.Run(() => PersonOf(soldier)!.kcc.SetPositionAndRotation(new Vector3(300_000, 50, 0), Quaternion.Identity));
        world.Advance(2);
        Assert.True(world.Host.Get(() => PersonOf(soldier)!.crashed));

        Touch(world, parachuter, "enemyAirplane", MyGameManager.layerEnemy, new Vector3(8, 1, 2), times: 1);
        Assert.True(world.Host.Get(() => PersonOf(parachuter)!.crashed));
        // No killer is named, so both victims have one death and nobody has a kill.
        AssertTallied(world, [ada, max], killer: null, max, ada);
    }

    [Fact]
    public void A_soldier_whom_the_locomotive_runs_over_dies_once()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        world.Advance(ImmunitySeconds);
        Leave(world, max, underCanopy: false);
        int soldier = max.PlayerId;

        // Two contacts in the same host step, as when a body touches him twice; the tally must
        // still show a single death.
        Touch(world, soldier, "locomotiveFront", MyGameManager.layerEnemyNonPlayer, new Vector3(3, 2, 1), times: 2);
        Assert.True(world.Host.Get(() => PersonOf(soldier)!.crashed));
        Assert.True(max.Peer.Get(() => PersonOf(soldier)!.crashed));
        AssertTallied(world, [ada, max], killer: null, max);
    }

    [Fact]
    public void Hit_calls_forged_by_another_client_change_nothing()
    {
        using var world = new GameWorld(GameTypeEnum.AllvsAll);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max"), mal = world.AddPilot("Mal");
        world.Advance(ImmunitySeconds);
        Leave(world, max, underCanopy: false);
        int victim = max.PlayerId;

        // Mal's peer calls these on its own copy of Max's person, giving its own player id as the
        // shooter.
        mal.Peer.Run(() =>
        {
            var person = PersonOf(victim)!;
            uint id = (uint)person.NetObject.Id;
            person.RPC_GotHit(SmartFoxManager.PlayerId, true, true, 1000, id, "preParachuterBody", HitType.FPS);
            person.RPC_GotHitFlak(SmartFoxManager.PlayerId, -50, true, true, 1000, id);
            person.RPC_ExitSeat();
        });
        world.Advance(2);

        // A hitNumber of 1 is what an unhurt person has, so neither the host nor Max's own game
        // has counted anything.
        Assert.Equal((1f, false), world.Host.Get(() => (PersonOf(victim)!.hitNumber, PersonOf(victim)!.crashed)));
        Assert.Equal((1f, false), max.Peer.Get(() => (PersonOf(victim)!.hitNumber, PersonOf(victim)!.crashed)));
        Assert.Equal(0, Read(world.Host, max, record => record.Deads));
    }

    /// <summary>Something solid with a body of its own, named so, runs into the person on the host.</summary>
    private static void Touch(GameWorld world, int person, string name, int layer, Vector3 size, int times)
    {
        world.Host.Run(() =>
        {
            // Name and layer sit on the root while the collider sits on a child, so whoever is
            // given the collider has to look upwards to learn what it belongs to.
            var thing = new Node(name) { Layer = layer };
            var part = thing.AddChild("part").Add(new BoxCollider { Size = size });
            thing.Add(new Body { IsKinematic = true });
            thing.Enter();
            // CollidedEnter is called directly, so the outcome does not depend on where the thing
            // stands or on physics finding the contact.
            for (int time = 0; time < times; time++)
                PersonOf(person)!.CollidedEnter(part, null);
        });
        world.Advance(1);
    }

    /// <summary>
    /// Every peer's round table reads one death for each victim and, when somebody killed them, one kill for each to him;
    /// nobody else has any.
    /// </summary>
    private static void AssertTallied(GameWorld world, GameClient[] everyone, GameClient? killer, params GameClient[] victims)
    {
        // The host is asked first and then the clients, since the tables have to agree everywhere.
        foreach (var peer in everyone.Select(client => client.Peer).Prepend(world.Host))
        {
            foreach (var player in everyone)
            {
                // The killer gets one kill for each victim. With Ada as killer and Max as victim,
                // Ada reads 0 deaths and 1 kill, and Max 1 and 0. A null killer equals no player,
                // so all kills are 0.
                int deaths = victims.Contains(player) ? 1 : 0, kills = player == killer ? victims.Length : 0;
                // The player's id is part of both tuples only so that a failure shows whose row is
                // wrong.
                Assert.Equal((player.PlayerId, deaths, kills), (player.PlayerId, Read(peer, player, record => (int)record.Deads),
                    Read(peer, player, record => (int)record.Kills)));
            }
        }
    }

    /// <summary>Takes the player out of his airplane: on foot where it stands, or under a canopy high above.</summary>
    private static void Leave(GameWorld world, GameClient player, bool underCanopy)
    {
        int id = player.PlayerId;
        if (underCanopy)
        {
            world.GiveParachute(player);
            world.Launch(id, Staging.Sky);
            // He must be above 100 in his own game before he jumps, so that there is air under the
            // canopy.
            player.Await(() => player.Peer.Get(() => SmartFoxManager.GetEngineById(id)!.height > 100), "the climb");
            player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitParachuter(-1));
        }
        else
        {
            player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitFPS(Vector3.Zero, false));
        }

        // Both sides are awaited: the host, because the blows land there, and then his own game,
        // because it changes over to the person separately.
        world.Until(() => world.Host.Get(() => PersonOf(id) is { spawned: true }), 10);
        player.Await(() => player.Peer.Get(() =>
            MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterFPS or MovingCharacterParachuter), "his person");
        world.Advance(1);
    }
}
