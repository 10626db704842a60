namespace Aerovant.Netcode.Tests;

public sealed class RewindTests : HostedTest
{
    /// <summary>
    /// A holder that does not move, with boats that each move by a mover of their own: a boat sent far from where it began is
    /// met where it is, by anybody's rays and blasts.
    /// </summary>
    [Theory]
    [InlineData(PlayerId.NoneValue)]
    [InlineData(1)]
    public void A_part_with_a_mover_of_its_own_is_hit_where_it_has_gone(int viewer)
    {
        Peer pilot = Join("pilot");
        pilot.Run(() => Assets.RegisterTemplate("fleet", BuildFleet));
        var far = new Vector3(1200, 0, -900);
        (string ray, int blast) = Host.Get(() =>
        {
            Assets.RegisterTemplate("fleet", BuildFleet);
            Node holder = Match.Runner.Spawn(Assets.Require<Template>("fleet"), Vector3.Zero, null, PlayerId.None).Node;
            holder.FindDescendant("east")!.Require<NetTransform>().Teleport(far);
            var rewind = Match.Runner.Rewind;
            bool hit = rewind.Raycast(far + (Vector3.Up * 20), Vector3.Down, 40, new PlayerId(viewer), out RewoundHit found);
            List<RewoundHit> reached = [];
            rewind.OverlapSphere(far + (Vector3.Up * 3), 4, new PlayerId(viewer), reached);
            return (hit ? found.Node.Name : "miss", reached.Count(each => each.Node.Name == "east"));
        });
        Group.Advance(1);

        Assert.Equal("east", ray);
        Assert.Equal(1, blast);
    }

    private static Node BuildFleet()
    {
        var root = new Node("fleet");
        foreach (string name in (string[])["west", "east"])
        {
            Node boat = root.AddChild(name);
            boat.Add(new Body { IsKinematic = true, UsesGravity = false });
            boat.Add<NetTransform>();
            boat.Add(new BoxCollider { Size = new Vector3(6, 4, 60) });
        }

        return root;
    }
}
