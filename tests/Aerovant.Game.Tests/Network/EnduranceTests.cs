/*
 * Plays battle after battle in one world and checks that finished ones are let go. Two measures
 * are used: footprints, taken after each battle and compared across battles, and weak references
 * to a battle's objects, which must be empty after a garbage collection. The references are
 * gathered while the battle still runs and examined at the end, leaving out the newest because a
 * cache may still hold them.
 */
using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class EnduranceTests : MatchTest
{
    /// <summary>
    /// Weak references, so that the list itself keeps none of the objects alive that it watches.
    /// </summary>
    private static readonly List<WeakReference> Relics = [];

    [Fact]
    public void Ten_battles_in_a_row_leave_nothing_behind()
    {
        using var world = new GameWorld(GameTypeEnum.BombHangar, LinkQuality.Poor);
        GameClient max = world.AddPilot("Max"), ada = world.AddClient("Ada");
        ada.Register();

        List<(Footprint Pilot, Footprint Host, Footprint Bystander)> footprints = [];
        for (int battle = 0; battle < 10; battle++)
        {
            ada.JoinRoom();
            ada.LeaveHangar();
            Peer[] everybody = [ada.Peer, world.Host, max.Peer];
            // Has to run before she leaves, while each peer still has its own copy of her record
            // and airplane.
            Array.ForEach(everybody, peer => peer.Run(RememberAda));
            ada.Peer.Run(() => Relics.Add(new WeakReference(MyGameManager.Instance().realBaseGame)));

            ada.Hold(Key.Space);
            world.Advance(1);
            ada.Release(Key.Space);
            ada.LeaveBattle();
            // Measured after she has left, so each entry describes the same state. The comparison
            // starts from the second battle, which keeps whatever the first one sets up once out
            // of the result.
            footprints.Add((Footprint.Of(ada.Peer), Footprint.Of(world.Host), Footprint.Of(max.Peer)));
        }

        // The bystander's chat grows by her comings and goings.
        Assert.Equal((footprints[1].Pilot, footprints[1].Host), (footprints[^1].Pilot, footprints[^1].Host));
        Assert.Equal(footprints[1].Bystander.Subscribers, footprints[^1].Bystander.Subscribers);

        // A cache may still hold the last battle's objects, but no earlier one's.
        GC.Collect();
        // A tenth of the list is one battle's share: of 20 relics the last 2 are skipped.
        // Collected ones give null and drop out, so a failure lists the survivors by name.
        Assert.All([ada.Peer, world.Host, max.Peer], peer => Assert.Empty(peer.Get(() =>
            Relics.SkipLast(Relics.Count / 10).Select(relic => relic.Target?.ToString()).OfType<string>().ToArray())));
    }

    /// <summary>
    /// A flag round leaves its flags registered, a team battle its carriers' decks; a later round of another mode must keep
    /// neither's old world.
    /// </summary>
    [Fact]
    public void A_battle_of_another_mode_lets_the_earlier_ones_worlds_go()
    {
        var modes = new ServiceSettings { Modes = [(int)GameTypeEnum.CaptureFlag, (int)GameTypeEnum.TeamAerovant] };
        using var world = new GameWorld(modes, LinkQuality.Poor);
        GameClient ada = world.AddClient("Ada");
        ada.Register();

        foreach (GameTypeEnum mode in (GameTypeEnum[])[GameTypeEnum.CaptureFlag, GameTypeEnum.TeamAerovant, GameTypeEnum.CaptureFlag])
        {
            ada.JoinRoom();
            ada.LeaveHangar();
            Assert.Equal(mode, ada.Peer.Get(() => SmartFoxManager.gameType));
            ada.Peer.Run(() => Relics.Add(new WeakReference(MyGameManager.Instance().realBaseGame)));

            // The round ends, and with it its room: the next one plays the other mode.
            world.SetClock(elapsedSeconds: 0, roundSeconds: 2);
            world.Until(() => ada.Offers("Quit") || ada.Offers("AlertOk"), withinSeconds: 30);
            ada.LeaveBattle();
            world.Until(() => world.Host.IsFrozen, withinSeconds: 60);
        }

        // The second collection takes what the finalizers of the first have released. With one
        // relic per round, the worlds of the first flag round and of the team battle must be gone.
        Assert.Empty(ada.Peer.Get(() =>
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            return Relics.SkipLast(1).Select(relic => relic.Target?.ToString()).OfType<string>().ToArray();
        }));
    }

    /// <summary>
    /// Needs Ada in the room on the peer that runs it, as her player id is read from the record
    /// found by name.
    /// </summary>
    private static void RememberAda()
    {
        UserData ada = SmartFoxManager.GetUserByName("Ada")!;
        Relics.Add(new WeakReference(ada));
        Relics.Add(new WeakReference(SmartFoxManager.GetEngineById(ada.PlayerId)));
    }
}
