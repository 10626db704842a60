/*
 * Checks scenery that appears late or only for some players. The first test uses a host and one
 * client, and moves the pilot about to compare what each peer has loaded. The second stays on one
 * peer and toggles holders at awkward moments, then counts what they ended up with.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class SceneryTests
{
    [Fact]
    public void Farms_stream_in_near_a_pilot_and_the_tavern_plays_for_him_alone()
    {
        // A room without carriers, whose decks would be starting places too.
        using var world = new GameWorld(GameTypeEnum.BombHangar);
        GameClient ada = world.AddPilot("Ada");
        int id = ada.PlayerId;
        world.Advance(2);
        Assert.Equal(["preFarm0", "preFarm1", "preFarm2", "preFarm3"], world.Host.Get(Farms));
        Assert.Contains("preFarm0", ada.Peer.Get(Farms));
        Assert.DoesNotContain("preFarm3", ada.Peer.Get(Farms));

        world.Launch(id, new Vector3(-250, 500, -4000));
        world.Advance(3);
        Assert.Contains("preFarm3", ada.Peer.Get(Farms));
        Assert.DoesNotContain("preFarm0", ada.Peer.Get(Farms));

        // The airplane's own parts, as it is built, are what the tavern sees come in.
        world.Stand(id, world.Host.Get(() => Scenes.Find("tavern")!.Position));
        world.Advance(2);
        // The pair is the client's state, then the host's: the light must be on for the pilot and
        // stay off on the host.
        Assert.Equal((true, false), (ada.Peer.Get(IsDiscoOn), world.Host.Get(IsDiscoOn)));
        Assert.True(ada.IsFlying);

        world.Launch(id, Staging.Sky);
        world.Advance(2);
        Assert.False(ada.Peer.Get(IsDiscoOn));
        Assert.True(ada.Peer.Get(() => Terrain.Active!.DrawsGround));

        // The copy suffix is part of the name looked up, so only instantiated farms count and a
        // bare template name does not.
        static string[] Farms() =>
            [.. Enumerable.Range(0, 4).Select(farm => $"preFarm{farm}").Where(name => Scenes.Find(name + Template.CopySuffix) is not null)];

        static bool IsDiscoOn() => Scenes.FindComponent<JollyEnterScript>()!.spotLight.Enabled;
    }

    [Fact]
    public void What_loads_late_comes_once_however_its_holder_is_hidden_and_shown()
    {
        using var peer = new Peer();
        peer.Run(() =>
        {
            ITerrainInfoHolder map = new WorldStage().Map;
            Node flagSite = map.getFriendFlag!.Node.Parent!;
            // The value lies between the first two spans below, 0.1 and 0.3, so the holder is
            // hidden again both before and after that time has passed.
            flagSite.Require<MemoryLoader>().load = 0.2f;
            foreach (float shownSeconds in new[] { 0.1f, 0.3f, 2 })
            {
                // SetActive is called with false and then true with no time between, so hiding and
                // showing fall in the same instant.
                Array.ForEach([false, true], flagSite.SetActive);
                Array.ForEach([false, true], map.getTrainBlock!.Node.SetActive);
                WorldStage.Run(shownSeconds);
            }

            Assert.Single(flagSite.GetAllInChildren<MeshRenderer>());
            Assert.Single(map.getTrainBlock!.Node.GetAllInChildren<MeshRenderer>());
            Assert.NotEmpty(Assert.Single(Scenes.FindComponent<TreesLoader>()!.Node.Children).Children);
            Assert.Equal("Surf", Scenes.FindComponent<TextureLoader>()!.Node.Require<Renderer>().Material.Texture?.Name);
            Scenes.FindComponent<TreesC>()!.Reposition();
        });
        // The colon matters: a total written as ":10" passes, while ":0" fails.
        Assert.Contains(peer.Log, line => line.Contains("Grand total:") && !line.EndsWith(":0", StringComparison.Ordinal));
    }
}
