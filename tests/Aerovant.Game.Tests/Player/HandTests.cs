/*
 * Works a headset's right hand in a single peer, without a match around it. Rig builds the headset
 * and must come first in each test, since it fills the hand that the rest uses. The tests then set
 * the hand's inputs directly, step the peer so that they take effect, and read back the finger
 * angles, the tracked speed or the object held.
 */
using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>The hands of the headset: their poses, and a grenade held, swung and let go.</summary>
public sealed class HandTests : IDisposable
{
    private readonly Peer peer = new();
    private MyHand hand = null!;

    public void Dispose() => peer.Dispose();

    /// <summary>
    /// Flex of 1 closes the hand from 5 to 95 degrees, or only to 70 in pose 1. Pointing then lifts
    /// just the index from 95 back to 5, and thumbs-up takes just the thumb from 50 to -5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 5, 5, 0)]
    [InlineData(0, 1, 0, 0, 95, 95, 50)]
    [InlineData(0, 1, 1, 1, 95, 5, -5)]
    [InlineData(1, 1, 0, 0, 70, 70, 50)]
    public void The_grip_flex_and_the_two_layers_bend_the_fingers(
        int pose, float flex, float point, float thumbsUp, float fingers, float index, float thumb)
    {
        Rig();
        peer.Run(() => (hand.poseId, hand.flex, hand.point, hand.thumbsUp) = (pose, flex, point, thumbsUp));
        peer.Step(2);

        var bent = peer.Get(() => (hand.m_animator.FingerCurl, hand.m_animator.IndexCurl, hand.m_animator.ThumbCurl));
        Assert.Equal((fingers, index, thumb), bent);
        // The angle must also reach the finger's node, not only the number kept for it.
        Assert.True(peer.Get(() => Quaternion.Angle(hand.m_animator.fingers.LocalRotation, Quaternion.Euler(fingers, 0, 0)) < 0.1f));
    }

    [Fact]
    public void A_grenade_given_locked_stays_in_hand_until_release_is_allowed_and_then_leaves_with_the_swing()
    {
        Rig();
        Node grenade = null!;
        peer.Run(() =>
        {
            grenade = hand.Node.AddChild("grenade");
            grenade.Add(new Body());
            hand.HoldGameObject(grenade, allowThrowAlready: false);
        });

        // The trigger is up all along, which lets go of a grenade as soon as that is allowed.
        for (int frame = 0; frame < 20; frame++)
        {
            // The hand's parent is moved, as the hand itself follows its tracking. At 0.04 m for
            // each step of 0.02 s the swing is 2 m/s.
            peer.Run(() => hand.Node.Parent!.Position += new Vector3(0.04f, 0, 0));
            peer.Step();
        }

        Assert.True(peer.Get(() => hand.picked && grenade.Exists() && grenade.Get<Body>()!.IsKinematic));
        var swing = peer.Get(() => hand.Tracker.LinearVelocity);
        Assert.Equal(2, swing.X, 0.2f);
        Assert.Equal(0, swing.Y, 0.01f);

        // Only the permission changes; the trigger has been up throughout, so this alone lets go.
        peer.Run(() => hand.allowRelease = true);
        peer.Step(2);

        // Without a rider to take it, the model goes: the real grenade would be the networked one.
        Assert.True(peer.Get(() => !hand.picked && hand.throwableObject is null && !grenade.Exists()));
    }

    [Fact]
    public void A_hand_that_holds_nothing_only_poses_itself()
    {
        Rig();
        peer.Run(() => hand.flex = 1);
        peer.Step(3);

        Assert.True(peer.Get(() => hand.throwableObject is null && !hand.picked && hand.Tracker.LinearVelocity == Vector3.Zero));
        Assert.True(peer.Get(() => Quaternion.Angle(hand.m_animator.fingers.LocalRotation, Quaternion.Euler(95, 0, 0)) < 0.1f));
    }

    private void Rig()
    {
        peer.Run(() =>
        {
            // The kind of device and the content are set before the headset is built from them.
            Device.Kind = DeviceKind.Headset;
            ControlsContent.Register();
            hand = HeadsetRig.Build().Enter().Require<VRManager>().rightHand;
            hand.Node.SetActive(true);
        });
        peer.Step();
    }
}
