using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class EnduranceTests : MatchTest
{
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
            Array.ForEach(everybody, peer => peer.Run(RememberAda));
            ada.Peer.Run(() => Relics.Add(new WeakReference(MyGameManager.Instance().realBaseGame)));

            ada.Hold(Key.Space);
            world.Advance(1);
            ada.Release(Key.Space);
            ada.LeaveBattle();
            footprints.Add((Footprint.Of(ada.Peer), Footprint.Of(world.Host), Footprint.Of(max.Peer)));
        }

        // The bystander's chat grows by her comings and goings.
        Assert.Equal((footprints[1].Pilot, footprints[1].Host), (footprints[^1].Pilot, footprints[^1].Host));
        Assert.Equal(footprints[1].Bystander.Subscribers, footprints[^1].Bystander.Subscribers);

        // A cache may still hold the last battle's objects, but no earlier one's.
        GC.Collect();
        Assert.All([ada.Peer, world.Host, max.Peer], peer => Assert.Empty(peer.Get(() =>
            Relics.SkipLast(Relics.Count / 10).Select(relic => relic.Target?.ToString()).OfType<string>().ToArray())));
    }

    private static void RememberAda()
    {
        UserData ada = SmartFoxManager.GetUserByName("Ada")!;
        Relics.Add(new WeakReference(ada));
        Relics.Add(new WeakReference(SmartFoxManager.GetEngineById(ada.PlayerId)));
    }
}
