/*
 * Tests the player's eye: how smoothly it moves, what it must not pass through, and where it sits
 * in a headset. Poses are sampled inside the player's peer through See, either after steps taken
 * by hand or from a handler that runs with every step of the world. Drag supplies the mouse input,
 * and WorstJumpsBetweenFrames turns a second of sampled poses into two figures. The airplane is
 * first put in the air with Soar or launched at the ground, since on the runway the view would
 * hardly be tried.
 */
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

public sealed class CameraTests : BattleTest
{
    [Fact]
    public void The_view_is_smooth_through_a_turn_at_any_frame_rate()
    {
        Begin();
        foreach (bool chase in new[] { false, true })
        {
            // Switched once, after all three rates from the cockpit; the chase view then stays for
            // the three that follow.
            if (chase)
                GoToChaseView();
            foreach (int framesPerSecond in new[] { 20, 60, 144 })
            {
                World.Group.FrameSeconds = 1.0 / framesPerSecond;
                Soar();
                // Stick and rudder both held, so that the airplane's own trim does not roll it against the rudder.
                Me.Hold(Key.S);
                Me.Hold(Key.E);
                Me.Hold(Key.D);
                // Lets the turn get under way, so that its onset is not measured as a jump.
                World.Advance(0.6);
                var (speedJump, turnJump) = WorstJumpsBetweenFrames(framesPerSecond);
                Me.Release(Key.S);
                Me.Release(Key.E);
                Me.Release(Key.D);

                // A view that moved only with the ticks would jump by its whole speed of 40 m/s from one frame to the next.
                Assert.True(speedJump < 15 && turnJump < 6, $"{speedJump} m/s, {turnJump} degrees/s at {framesPerSecond}, chase {chase}");
            }
        }
    }

    [Fact]
    public void The_camera_stays_out_of_the_ground_when_dragged_under_it_and_when_the_airplane_is_wrecked()
    {
        Begin();
        GoToChaseView();
        float lowest = float.MaxValue;
        // Looks after every step from here on, so the drags, the dives, the wreck and the new
        // airplane all count towards the one lowest value.
        World.Group.Stepped += () => lowest = MathF.Min(lowest, See(ClearanceOfTheView));

        Drag(new Vector2(0, -12), frames: 60);
        Drag(new Vector2(10, 12), frames: 60);
        // From 25 m up, sinking at 50, 12 and 25 m/s reaches the ground in roughly half a second,
        // two seconds and one second: a steep, a shallow and a slanting crash.
        foreach (var dive in new Vector3[] { new(0, -50, 5), new(40, -12, 0), new(-20, -25, -30) })
        {
            var ground = See(() => Sky with { Y = Terrain.Active!.HeightAt(Sky) });
            // Pushing all the way down, for left alone the airplane eases out of a shallow dive.
            Me.Hold(Key.W);
            World.Launch(Me.PlayerId, ground + Vector3.Up * 25, dive);
            World.Until(() => See(() => Session.crashedOrGameover), withinSeconds: 30);
            Me.Release(Key.W);
            // The view of the wreck is watched for three seconds before the retry takes it away.
            World.Advance(3);
            Me.Retry();
            World.Advance(ImmunitySeconds);
        }

        Assert.True(lowest > 0, $"The view reached {-lowest} m into the ground.");
    }

    [Fact]
    public void A_drag_looks_round_and_the_nearest_real_wall_holds_the_camera()
    {
        Begin();
        Assert.True(Drag(new Vector2(8, 0), frames: 41) is > 85 and < 95, "A quarter of the screen's width is a quarter of a turn.");
        // Drag has waited half a second since letting go, and by then the view looks ahead again.
        Assert.InRange(See(() => Vector3.Angle(Eye.Node.Forward, Own.Node.Forward)), 0, 1);

        float[] reached = See(() =>
        {
            // Each wall is 1 m thick with its centre half a metre further up, so its near face is
            // exactly the given distance above the target. The camera is then asked to stand 15 m
            // up, and the distance it was granted comes back.
            float ReachWith(string name, float metres)
            {
                var place = Session.target.Position + Vector3.Up * (metres + 0.5f);
                var wall = new Node(name) { Layer = MyGameManager.layerBuilding, LocalPosition = place };
                wall.Add(new BoxCollider { Size = new Vector3(4, 1, 4) });
                wall.Enter();
                Session.AdjustCamPosition(Session.target.Position + Vector3.Up * 15);
                return MathF.Round(Vector3.Distance(Session.camTr.Position, Session.target.Position), 1);
            }

            // The walls are never removed, so the order matters. WoodRoof at 4 m is ignored and
            // the full 15 m are reached; roof at 10 gives 8.5, and roof at 6 gives 4.5, each 1.5 m
            // short of the wall. The last one at 13 changes nothing, because the wall at 6 is
            // still nearer.
            return new[] { ReachWith("WoodRoof", 4), ReachWith("roof", 10), ReachWith("roof", 6), ReachWith("roof", 13) };
        });
        Assert.Equal([15, 8.5f, 4.5f, 4.5f], reached);
    }

    [Fact]
    public void The_headset_rides_with_the_airplane_and_comes_home_to_the_menus()
    {
        Begin(device: DeviceKind.Headset);
        Soar();
        Assert.InRange(See(() => Vector3.Distance(Eye.Node.Position, Own.oculusHeadp.Position)), 0, 0.01f);
        GoToChaseView();
        Assert.InRange(See(() => Vector3.Distance(Eye.Node.Position, Own.Node.Position)), 8, 20);

        Me.Tap(Key.Escape);
        World.Advance(0.6);
        Assert.Equal((false, true), See(() => (Hud.mapbg.IsActive, MyGameManager.Instance().ovrCrossHair!.IsRunning)));
        Me.Click("cancelBt");
        Me.Click("Quit");
        Me.Await(() => IsBackAtHome, "the home screen");
        Assert.True(See(() => MyGameManager.Instance().ovrCamera!.leftEyeCamera.IsRunning));
    }

    /// <summary>The height above the land of the lowest corner of the picture, where the camera starts to see.</summary>
    private static float ClearanceOfTheView() => new Vector2[] { new(0, 0), new(0, 1), new(1, 0), new(1, 1) }
        .Select(corner => Eye.ViewportToWorld(new Vector3(corner, Eye.Near)))
        .Append(Eye.Node.Position)
        .Min(point => point.Y - Terrain.Active!.HeightAt(point));

    /// <summary>Drags with the mouse from the middle of the screen; gives the degrees that the view had turned before letting go.</summary>
    private float Drag(Vector2 pixelsPerFrame, int frames)
    {
        // The pointer is placed without any movement before the button goes down, so the press
        // itself turns nothing.
        Do(() =>
        {
            InputFeed.MoveMouse(Screen.Size / 2, Vector2.Zero);
            InputFeed.Button(MouseButton.Left, down: true);
        });
        World.Step(2);
        for (int frame = 0; frame < frames; frame++)
        {
            // The pointer stays in the middle and only the movement is reported, so a long drag
            // cannot run into the edge of the screen.
            Do(() => InputFeed.MoveMouse(Screen.Size / 2, pixelsPerFrame));
            World.Step();
        }

        // Must be read before the button is let go, for the view swings back afterwards.
        float turned = See(() => Vector3.Angle(Eye.Node.Forward, Own.Node.Forward));
        Do(() => InputFeed.Button(MouseButton.Left, down: false));
        World.Advance(0.5);
        return turned;
    }

    private (float MetresPerSecond, float DegreesPerSecond) WorstJumpsBetweenFrames(int framesPerSecond)
    {
        List<(Vector3 Position, Vector3 Sight)> views = [];
        for (int frame = 0; frame < framesPerSecond; frame++)
        {
            World.Step();
            views.Add(See(() => (Eye.Node.Position, Eye.Node.Forward)));
        }

        // Compares each step with the one before it, so steady motion scores nought. Positions 0,
        // 1 and 3 m make steps of 1 and 2 m, a jump of 1 m, which at 20 frames a second is 20 m/s.
        // It needs at least three samples.
        float Worst(Vector3[] track) => Enumerable.Range(2, track.Length - 2)
            .Max(i => (track[i] - track[i - 1] - (track[i - 1] - track[i - 2])).Length()) * framesPerSecond;
        // The sight lines are unit vectors, so for small angles the length of a difference is the
        // angle in radians.
        return (Worst([.. views.Select(view => view.Position)]), Worst([.. views.Select(view => view.Sight)]) * Maths.RadiansToDegrees);
    }
}
