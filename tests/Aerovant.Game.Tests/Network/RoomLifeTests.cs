/*
 * Follows two players through joining, leaving and rejoining rooms. The first test uses a service
 * with a list of two modes and checks that the second room takes the second mode while the first
 * host winds down. The other checks that a returning pilot's kills and deaths are carried on from
 * where they stood.
 */
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>Two friends in and out of rooms: their side, their counts, and the rooms they leave behind.</summary>
public class RoomLifeTests : MatchTest
{
    /// <summary>
    /// How long an empty room may last before its host ends. The test allows five seconds more.
    /// </summary>
    private const double EmptyRoomSeconds = 60;

    [Fact]
    public void Friends_who_tick_one_side_fly_on_it_and_once_their_room_is_empty_the_next_mode_begins()
    {
        var modes = new ServiceSettings { Modes = [(int)GameTypeEnum.TeamAerovant, (int)GameTypeEnum.BombHangar] };
        using var world = new GameWorld(modes);
        GameClient[] friends = [world.AddClient("Ada"), world.AddClient("Max")];
        // The friends join click by click because the box for their side has to be ticked between
        // Play and JoinWars.
        foreach (GameClient friend in friends)
        {
            friend.Register();
            friend.Click("Play");
            friend.Click("Allies box");
            friend.Click("JoinWars");
            friend.AwaitHangar();
            friend.LeaveHangar();
        }

        Peer first = world.Host;
        Assert.All(friends, friend => Assert.Equal(Teams.A, Read(first, friend, record => record.Team)));
        Array.ForEach(friends, friend => friend.LeaveBattle());

        // Straight back: the room they left is ending, and a new one begins with the next mode.
        friends[0].JoinRoom();
        friends[0].LeaveHangar();
        Assert.NotSame(first, world.Host);
        Assert.Equal(GameTypeEnum.BombHangar, friends[0].Peer.Get(() => SmartFoxManager.gameType));
        Assert.Equal(Teams.A, Read(world.Host, friends[0], record => record.Team));
        world.Until(() => first.IsFrozen, withinSeconds: EmptyRoomSeconds + 5);
    }

    [Fact]
    public void A_pilot_who_leaves_and_comes_back_finds_the_rounds_count_of_him_as_he_left_it()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient ada = world.AddPilot("Ada"), max = world.AddPilot("Max");
        // A new airplane cannot be hit until its immunity has run out, so a shot before this would
        // not count.
        world.Advance(ImmunitySeconds);
        KillAndRespawn(world, max, ada);
        KillAndRespawn(world, ada, max);

        max.LeaveBattle();
        max.JoinRoom();
        max.LeaveHangar();
        world.Advance(ImmunitySeconds);
        Peer[] everybody = [world.Host, ada.Peer, max.Peer];
        Assert.All(everybody, peer => Assert.Equal((1, 1), Read(peer, max, record => (record.Kills, record.Deads))));

        Hit(world, ada, max, DeadlyPower);
        world.Advance(2);
        // Max's second death brings him from (1, 1) to (1, 2), which shows that counting goes on
        // from the restored numbers and does not start again at zero.
        Assert.All(everybody, peer => Assert.Equal((1, 2), Read(peer, max, record => (record.Kills, record.Deads))));
        Assert.All(everybody, peer => Assert.Equal((2, 1), Read(peer, ada, record => (record.Kills, record.Deads))));
    }
}
