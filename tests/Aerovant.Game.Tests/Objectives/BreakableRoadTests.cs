/*
 * Follows one bombed road span through break, wait and repair on the pilot's own copy. The steps
 * share one timeline: a bomb at 0 seconds, another at 41, a look at 46 and a last one at 91. State
 * sums up three colliders, so that whole and broken are each a single tuple.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

public class BreakableRoadTests : MatchTest
{
    [Fact]
    public void A_bombed_span_drops_its_middle_blocks_its_ends_and_mends_itself_once_ninety_seconds_after_the_first_bomb()
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient pilot = world.AddPilot("Ada");
        Assert.Equal((true, false, false), State(pilot.Peer));

        pilot.Peer.Run(() => Span().gotBombed(SmartFoxManager.PlayerId, ExtensionAerovantCorvane.DAMAGEBOMB, false));
        world.Advance(1);
        Assert.Equal((false, true, true), State(pilot.Peer));
        // One second after the bomb the middle must already lie half a metre below the span's
        // origin.
        Assert.True(pilot.Peer.Get(() => Span().center.Position.Y) < pilot.Peer.Get(() => Span().Node.Position.Y) - 0.5f,
            pilot.Peer.Get(() => $"centre {Span().center.Position} span {Span().Node.Position} body {Span().center.Get<Body>() is not null} active {Span().center.IsActive}"));

        // A second bomb neither breaks it again nor puts off the repair.
        world.Advance(40);
        pilot.Peer.Run(() => Span().gotBombed(-1, ExtensionAerovantCorvane.DAMAGEBOMB, false));
        world.Advance(5);
        // At 46 seconds the fallen middle is hidden and the repair is still to come.
        Assert.False(pilot.Peer.Get(() => Span().center.ActiveSelf), "centre still shows");

        world.Advance(45);
        // At 91 seconds the first bomb's ninety are just over. Had the second bomb restarted them,
        // the span would stay broken until 131.
        Assert.Equal((true, false, false), State(pilot.Peer));
        Assert.True(pilot.Peer.Get(() => Span().center.ActiveSelf && Vector3.Distance(Span().center.LocalPosition, new Vector3(0, 0.07f, 0)) < 0.01f), "centre not back");
        Assert.True(world.Host.Get(() => Span().destroyRoad is false), "host's copy broken");
    }

    private static BreakableRoad Span() => Scenes.FindComponents<BreakableRoad>()[0];

    /// <summary>Whether the surface carries, the edges block and the middle is solid.</summary>
    private static (bool, bool, bool) State(Peer peer) => peer.Get(() =>
    {
        BreakableRoad span = Span();
        return (span.Node.Get<Collider>()!.Enabled, span.sides.GetInChildren<Collider>(includeInactive: true)!.Enabled,
            span.center.Get<Collider>()!.Enabled);
    });
}
