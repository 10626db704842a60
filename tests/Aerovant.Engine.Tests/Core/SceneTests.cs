/*
 * Covers nodes, components and scenes as the game loop runs them: callback order, destruction,
 * delayed calls, poses, loading and allocation. Many tests attach a Witness, which passes the name
 * of each callback to a delegate, and compare the heard list with the expected order. Frames pass
 * only when a test runs them, so what is checked before that must have happened inside the call
 * itself.
 */
namespace Aerovant.Engine.Tests;

public class SceneTests : EngineTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_template_wakes_inside_the_call_that_instantiates_it_and_starts_before_its_first_step()
    {
        // The copy is named after the template, not after the node that the factory builds.
        Node copy = new Template("thing", () => Witnessed(new Node("root"))).Instantiate();
        Assert.Equal("thing(Clone)", copy.Name);
        Assert.Equal(["create", "enable"], heard);

        RunFrames();
        Assert.Equal(["create", "enable", "start", "step", "update", "late"], heard);
    }

    [Fact]
    public void Deactivating_a_parent_disables_at_once_and_stops_routines_but_not_delayed_calls()
    {
        Node parent = Node.Create("parent");
        Witness witness = Witnessed(parent.AddChild("child")).Require<Witness>();
        // Chatter runs to its first yield inside this call, so one "routine" is heard before any
        // frame has passed. After the deactivation it must not resume.
        witness.StartRoutine(Chatter());
        witness.CallLater(() => heard.Add("called"), 0.1f);

        parent.SetActive(false);
        RunSeconds(1);

        // The child's own flag stays true; it is inactive only through its parent, and Find passes
        // it over.
        Assert.True(witness.Node.ActiveSelf);
        Assert.Null(Scenes.Find("child"));
        Assert.Equal(["create", "enable", "routine", "disable", "called"], heard);
    }

    [Fact]
    public void A_node_is_found_under_its_present_name_while_a_namesake_comes_and_goes()
    {
        (Node first, Node second) = (Node.Create("twin"), Node.Create("other"));
        second.Name = "twin";
        Assert.Null(Scenes.Find("other"));

        // The name must now lead to the node that took it later.
        first.DestroyNow();
        Assert.Same(second, Scenes.Find("twin"));

        second.SetActive(false);
        // Renamed while inactive, so the new name has to hold once the node is active again.
        second.Name = "woken";
        second.SetActive(true);
        Assert.Same(second, Scenes.Find("woken"));
    }

    [Fact]
    public void Delayed_calls_stack_cancel_by_method_and_die_with_their_component()
    {
        Component owner = Node.Create("owner").Add<Plain>();
        owner.CallLater(Ring, 1);
        owner.CallLater(Ring, 1);
        owner.CallLater(Knock, 1);
        // Cancelling goes by method, so both calls of Ring stay.
        owner.CancelCalls(Knock);
        owner.CallLater(Ring, 3);
        // The owner goes at 2 seconds, after the two rings due at 1 and before the one due at 3,
        // so two are heard.
        owner.Node.Destroy(2);

        RunSeconds(4);
        Assert.Equal(["ring", "ring"], heard);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_spares_a_child_that_moved_out()
    {
        Node parent = Node.Create("parent");
        (Node stays, Node leaves) = (parent.AddChild("stays"), parent.AddChild("leaves"));
        Component part = stays.Add<Plain>();
        parent.Destroy();
        // Destroy has only marked the parent so far. This child leaves the tree before the frame
        // ends and so survives.
        leaves.SetParent(null);
        Assert.True(stays.Exists());

        RunFrames();
        Assert.False(stays.Exists());
        // OrNull gives null for a destroyed component, but the objects are still in memory, which
        // is why the name can be read below.
        Assert.Null(part.OrNull());
        Assert.Equal("stays", stays.Name);
        Assert.Same(leaves, Scenes.Find("leaves"));
    }

    /// <summary>
    /// A node destroyed in its create callback was never enabled, so no disable is heard. One
    /// destroyed in its step gets neither update nor late in that frame.
    /// </summary>
    [Theory]
    [InlineData("create", "create destroy")]
    [InlineData("enable", "create enable disable destroy")]
    [InlineData("step", "create enable start step disable destroy")]
    public void A_node_can_destroy_itself_from_its_own_callback(string callback, string expected)
    {
        Node node = Node.Create("doomed");
        node.Add(new Witness(name =>
        {
            heard.Add(name);
            if (name == callback)
                node.DestroyNow();
        }));

        // The second frame would bring out any callback that still came after the destruction.
        RunFrames(2);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void An_exception_in_a_callback_is_a_fault_and_the_frame_goes_on()
    {
        // Throws for "update" alone, so the other callbacks of this witness pass.
        Node.Create("bad").Add(new Witness(name => ArgumentOutOfRangeException.ThrowIfEqual(name, "update")));
        Witnessed(Node.Create("good"));

        RunFrames();
        Assert.Contains("update", heard);
        Assert.Single(Faults);
        // Dispose fails a test that has faults left, so the expected one is removed.
        Faults.Clear();
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_under_a_turned_and_scaled_parent()
    {
        var parent = new Node("parent") { LocalPosition = new(10, 0, 0), LocalEulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = new Node("child") { LocalPosition = new(14, 0, 0) };

        child.SetParent(parent);
        // The child stands 4 to the right of the parent. The parent's forward points right and its
        // scale is 2, so the local place is 4 / 2 = 2 along z.
        AssertNear(new(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.One, child.WorldScale);
        AssertNear(Vector3.Forward, child.Forward);

        // The parent moves by -10 along x and takes the child from 14 to 4.
        parent.Position = Vector3.Zero;
        AssertNear(new(4, 0, 0), child.Position);
    }

    [Fact]
    public void A_move_reaches_every_part_whose_place_was_asked_and_a_part_that_changed_parents()
    {
        // Parts whose places are asked in no order, under arms and two roots that move, with hands going from one to another.
        var random = new Random(7);
        var (root, other) = (Node.Create("root"), Node.Create("other"));
        Node[] arms = [.. Enumerable.Range(0, 5).Select(i => root.AddChild($"arm{i}", new Vector3(i, 0, 0)))];
        Node[] hands = [.. arms.Select(arm => arm.AddChild("hand", Vector3.Up))];
        BoxCollider[] palms = [.. hands.Select(hand => hand.Add(new BoxCollider { Size = new(0.2f) }))];
        // Whole coordinates from -50 to 49; tripled, they also serve as angles from -150 to 147
        // degrees.
        Vector3 Anywhere() => new(random.Next(-50, 50), random.Next(-50, 50), random.Next(-50, 50));

        for (int move = 0; move < 300; move++)
        {
            // Asks only some hands for their place, so that each move meets both places already
            // worked out and places not yet asked for.
            foreach (Node hand in hands.Where(_ => random.Next(3) == 0))
                _ = hand.Position;
            int which = random.Next(hands.Length);
            // Both 3 and 4 fall to the default, so a change of parent comes about twice as often
            // as any other move.
            switch (random.Next(5))
            {
                case 0:
                    root.SetLocalPose(Anywhere(), Quaternion.Euler(Anywhere() * 3));
                    break;
                case 1:
                    arms[which].LocalRotation = Quaternion.Euler(Anywhere() * 3);
                    break;
                case 2:
                    other.Position = Anywhere();
                    break;
                default:
                    // A hand goes to the other root, or from there back to its own arm.
                    Node parent = hands[which].Parent == other ? arms[which] : other;
                    hands[which].SetParent(parent, keepWorldPose: random.Next(2) == 0);
                    break;
            }

            for (int i = 0; i < hands.Length; i++)
            {
                AssertNear(PlaceOf(hands[i]), hands[i].Position);
                // The collider has to follow moves of the nodes above it too, not only those of
                // its own node.
                AssertNear(PlaceOf(hands[i]), palms[i].Bounds.Center);
            }
        }

        // Worked out from the local poses alone, as though nothing had been kept.
        static Vector3 PlaceOf(Node node)
        {
            Vector3 place = node.LocalPosition;
            // Climbs to the root, applying scale, then rotation, then offset at each parent.
            for (Node? parent = node.Parent; parent is not null; parent = parent.Parent)
                place = parent.LocalPosition + parent.LocalRotation * (parent.LocalScale * place);
            return place;
        }
    }

    [Fact]
    public void A_single_load_spares_only_kept_trees_and_a_late_completion_fires_at_once()
    {
        Scenes.Register("next", () => [new Node("newcomer")]);
        Node.Create("old");
        // Keep is given the inner node, yet the whole tree up to its root is spared.
        Scenes.Keep(Node.Create("kept").AddChild("inside"));

        Loading<string> load = Scenes.Load("next");
        Assert.False(load.IsDone);
        RunFrames();
        // The load is already done and no further frame runs, so the callback has to be called
        // inside WhenDone.
        load.WhenDone(done => heard.Add(done.Status.ToString()));

        Assert.Equal(["kept", "newcomer"], Scenes.Roots.Select(root => root.Name));
        Assert.Equal(["Succeeded"], heard);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_second_holds_fifty_steps_at_any_frame_rate(int framesPerSecond)
    {
        Witnessed(Node.Create("counter"));
        // At 20 frames a second each frame holds two and a half steps, and at 144 less than one,
        // so the remainder must carry over for the total to reach 50.
        for (int frame = 0; frame < framesPerSecond; frame++)
            GameLoop.RunFrame(1.0 / framesPerSecond);

        Assert.Equal(50, heard.Count(name => name == "step"));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Node.Create("busy").Add(new Witness(_ => { })).CallRepeating(() => { }, 0, 0.02f);
        // Start callbacks and other first-time work happen in these frames, before the measuring
        // begins.
        RunFrames(5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(100);
        // Even the smallest object made in each of the 100 frames would go far beyond 100 bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100);
    }

    private void Ring() => heard.Add("ring");

    private void Knock() => heard.Add("knock");

    /// <summary>
    /// Has no end of its own, so whatever stops it must come from outside.
    /// </summary>
    private IEnumerator<Wait> Chatter()
    {
        while (true)
        {
            heard.Add("routine");
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Returns the node rather than the witness, so that a template factory can use it as its
    /// result.
    /// </summary>
    private Node Witnessed(Node node) => node.Add(new Witness(heard.Add)).Node;

    private sealed class Plain : Component;

    /// <summary>
    /// The delegate may do more than take notes: tests also use it to destroy the node or to throw
    /// in the middle of a callback.
    /// </summary>
    private sealed class Witness(Action<string> hear) : Component
    {
        protected override void OnCreate() => hear("create");

        protected override void OnEnable() => hear("enable");

        protected override void OnStart() => hear("start");

        protected override void OnFixedStep() => hear("step");

        protected override void OnUpdate() => hear("update");

        protected override void OnLateUpdate() => hear("late");

        protected override void OnDisable() => hear("disable");

        protected override void OnDestroy() => hear("destroy");
    }
}
