/*
 * Checks the order in which scenes, nodes, components and routines come to life, run and end.
 * Probe hangs a Recorder on a named node, and its callbacks write lines such as "a created" into
 * the list the test holds, so a test drives frames through the host and then compares that list as
 * one exact sequence. Tests clear the list after their setup when only later events matter. xUnit
 * makes a new instance of the class for each test, so host and list are not shared between tests,
 * and Dispose ends the host. Two tests build a GameHost of their own, because it handles
 * exceptions differently from the headless one.
 */
namespace Vorn.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> steps = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_created_whole_before_it_starts_and_after_the_old_one_is_gone()
    {
        Scenes.Register("Next", () =>
        {
            Probe("a");
            Probe("b");
        });
        Probe("old");
        var kept = new Node().KeepAcrossScenes();
        host.Step();
        steps.Clear();

        var load = Scenes.LoadInBackground("Next");
        // Holds the finished load back, so the frames that follow can show that the old scene
        // stays until activation is allowed.
        load.AllowActivation = false;
        host.Step(3);
        // A held load stops at HeldProgress, not at 1, so the quotient is 1 once it waits only for
        // permission.
        Assert.Equal(1, load.Progress / SceneLoad.HeldProgress);
        steps.Clear();
        load.AllowActivation = true;
        host.Step();

        // One frame does the whole change: the old scene's nodes end, both new nodes are created,
        // both start, and then both get their first frame.
        Assert.Equal(["old destroyed", "a created", "b created", "a started", "b started", "a frame", "b frame"], steps);
        Assert.True(kept.IsLive && load.IsDone);
    }

    [Fact]
    public void Destruction_waits_for_the_frames_end_and_spares_a_child_that_left_in_time()
    {
        var (parent, stays, leaves) = (new Node(), Probe("stays"), Probe("leaves"));
        stays.SetParent(parent);
        leaves.SetParent(parent);
        host.Step();
        steps.Clear();

        parent.Destroy();
        // A child counts as dead as soon as its parent is destroyed, yet it comes back to life if
        // it is moved out before the frame ends.
        Assert.False(leaves.IsLive);
        leaves.SetParent(null);
        Assert.Empty(steps);
        host.Step();

        // The child that left still gets its frame; the one that stayed gets none, only its end.
        Assert.Equal(["leaves frame", "stays destroyed"], steps);
    }

    [Fact]
    public void A_hidden_node_starts_but_gets_no_frames_and_only_one_a_frame_once_shown_again()
    {
        var node = Probe("n");
        node.Active = false;
        host.Step(2);
        (node.Active, node.Active, node.Active) = (true, false, true);
        host.Step();
        // The single frame entry covers three steps: two while hidden, and one after the node was
        // switched on, off and on again.
        Assert.Equal(["n created", "n started", "n frame"], steps);
    }

    [Fact]
    public void A_failing_step_fails_a_test_but_a_players_frame_goes_on()
    {
        new Node().Add<Failing>();
        Assert.Throws<InvalidOperationException>(() => host.Step());

        // Shares the data directory of the headless host, so its log can be read from there below.
        using (var lenient = new GameHost(new HostOptions(host.DataDirectory)))
        {
            new Node().Add<Failing>();
            // Added after the failing node, so its frame shows that the exception didn't cut the
            // round short.
            Probe("n");
            lenient.Frame(0.016f);
        }

        Assert.Contains("n frame", steps);
        Assert.Contains("broken", File.ReadAllText(Path.Combine(host.DataDirectory, "vorn.log")));
    }

    [Fact]
    public void A_failing_listener_stops_neither_the_next_one_nor_a_scene_change()
    {
        using var lenient = new GameHost(new HostOptions(host.DataDirectory));
        Scenes.Register("Next", () => steps.Add("entered"));
        // Subscribed ahead of the listener that records, since a failure could only hold up those
        // that come after it.
        Scenes.Leaving += () => throw new InvalidOperationException("broken");
        Scenes.Leaving += () => steps.Add("left");
        lenient.BackgroundChanged += _ => throw new InvalidOperationException("broken");
        lenient.BackgroundChanged += _ => steps.Add("saved");

        Scenes.Load("Next");
        lenient.Frame(0.016f);
        lenient.SetBackground(true);
        Assert.Equal(["left", "entered", "saved"], steps);
    }

    [Fact]
    public void A_new_host_finds_statics_reset_and_old_nodes_dead()
    {
        // The constructor argument is the value a fresh host starts with: 9 is dropped and 5
        // returns.
        var counter = new HostStatic<int>(5) { Value = 9 };
        // Surviving a scene change doesn't mean surviving a new host.
        var node = new Node().KeepAcrossScenes();
        Time.Scale = 0;
        host.Relaunch(kill: true);
        Assert.Equal((5, false, 1f), (counter.Value, node.IsLive, Time.Scale));
    }

    [Fact]
    public void Routines_wait_on_game_time_and_end_with_their_component()
    {
        var node = Probe("n");
        var ticks = 0;
        node.Get<Recorder>().StartRoutine(Ticking());
        host.Wait(0.2f);
        Time.Scale = 0;
        host.Wait(1);
        Time.Scale = 1;
        node.Destroy();
        host.Wait(1);
        // Ticks fall at about 0, 0.1 and 0.2 seconds. The second at scale 0 adds none, and the
        // node is destroyed before game time moves on again.
        Assert.Equal(3, ticks);

        IEnumerator<Wait> Ticking()
        {
            while (true)
            {
                ticks++;
                yield return Wait.Seconds(0.1f);
            }
        }
    }

    [Fact]
    public void Space_is_left_handed_and_a_world_pose_survives_a_change_of_parent()
    {
        var parent = new Node { LocalPosition = new Vector3(1, 2, 3), LocalEuler = new Vector3(0, 90, 0), Scale = 2 };
        var child = new Node("", parent) { LocalPosition = Vector3.UnitZ };
        // The local (0, 0, 1) is doubled to (0, 0, 2), turned by 90 degrees about y to (2, 0, 0),
        // then moved by (1, 2, 3).
        AssertNear(new Vector3(3, 2, 3), child.Position);
        child.SetParent(null, keepWorldPose: true);
        AssertNear(new Vector3(3, 2, 3), child.LocalPosition);
        AssertNear(Vector3.UnitX, child.Forward);

        // z first turns x into y; x then turns y into z.
        AssertNear(Vector3.UnitZ, Vector3.Transform(Vector3.UnitX, Maths.Euler(90, 0, 90)));
        // Angles come back as positive degrees, so -50 returns as 310.
        AssertNear(new Vector3(20, 200, 310), Maths.Euler(20, 200, -50).ToEuler());

        static void AssertNear(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual}");
    }

    /// <summary>
    /// Add returns the component, so the way back to the node is through its Node property.
    /// </summary>
    private Node Probe(string name) => new Node(name).Add(new Recorder(steps)).Node;

    /// <summary>
    /// Writes into the very list it is given, so clearing that list in a test also drops what was
    /// recorded here.
    /// </summary>
    private sealed class Recorder(List<string> steps) : Component
    {
        protected override void OnCreated() => steps.Add($"{Node.Name} created");

        protected override void OnStarted() => steps.Add($"{Node.Name} started");

        protected override void OnFrame() => steps.Add($"{Node.Name} frame");

        protected override void OnDestroyed() => steps.Add($"{Node.Name} destroyed");
    }

    private sealed class Failing : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("broken");
    }
}
