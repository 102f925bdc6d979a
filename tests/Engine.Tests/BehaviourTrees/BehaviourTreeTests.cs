/*
 * Checks behaviour trees from parsing their JSON to ticking, pausing, failing and ending. Most
 * tests spawn a tree through TreeWorld, step its world and compare the hook log that the Step
 * tasks write to the TaskLog on the same object. Tasks are built and awake once the object is in
 * the scene, but start only when the world steps. Tests about warnings or errors listen to the
 * static Log, filter by a name and unsubscribe in a finally block, since the handler would
 * otherwise outlive the test.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.BehaviourTrees;

public sealed class BehaviourTreeTests
{
    private readonly TreeWorld _trees = new();

    /// <summary>
    /// Step a answers Running once and succeeds on its second update; b, with Frames left at 0,
    /// answers on its first. With the Sequence the tree has three tasks.
    /// </summary>
    private const string TwoSteps = """
        { "root": { "task": "Sequence", "children": [
            { "task": "Step", "name": "a", "parameters": { "Frames": 1 } },
            { "task": "Step", "name": "b" } ] } }
        """;

    [Fact]
    public void Tasks_wake_once_start_update_every_frame_and_end_and_the_next_runs_in_the_same_tick()
    {
        var tree = _trees.Spawn(TwoSteps);
        Assert.Equal(["a.Awake", "b.Awake"], TreeWorld.LogOf(tree));

        // Tick 1 starts and updates a; tick 2 updates and ends a, then runs b from start to end.
        // Tick 3 adds nothing, so a finished tree does not start over.
        _trees.World.Step(3);

        Assert.Equal(["a.Awake", "b.Awake", "a.Start", "a.Update", "a.Update", "a.End", "b.Start", "b.Update", "b.End"], TreeWorld.LogOf(tree));
        Assert.Equal(BehaviourStatus.Success, tree.Status);
    }

    [Fact]
    public void The_tree_builds_its_tasks_before_the_other_components_of_its_object_wake()
    {
        var go = new GameObject("Agent");
        go.AddComponent<TaskLog>();
        // Added before the tree on purpose: waking in plain component order would let the reader
        // run first and find no tasks.
        var reader = go.AddComponent<TaskCounter>();
        go.AddComponent<BehaviourTree>().Asset = _trees.Parse(TwoSteps);

        _trees.World.Scene.AddRootObject(go);

        Assert.Equal(3, reader.TasksSeenInAwake);
    }

    [Fact]
    public void Clones_of_a_tree_template_share_the_asset_but_build_tasks_of_their_own_without_warnings()
    {
        var warnings = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            if (level >= LogLevel.Warning && message.Contains("BehaviourTree")) warnings.Add(message);
        }

        Log.LineWritten += OnLine;
        try
        {
            var template = new GameObject("Template");
            template.AddComponent<TaskLog>();
            template.AddComponent<BehaviourTree>().Asset = _trees.Parse(TwoSteps);

            // The template itself stays out of the scene; only its clones are woken there.
            var first = _trees.World.Instantiate(template).GetComponent<BehaviourTree>()!;
            var second = _trees.World.Instantiate(template).GetComponent<BehaviourTree>()!;

            Assert.Same(first.Asset, second.Asset);
            Assert.Equal(3, first.Tasks.Count);
            // Index 0 is the root Sequence, so 1 is step a in both clones.
            Assert.NotSame(first.Tasks[1], second.Tasks[1]);
            Assert.Same(first, first.Tasks[1].Tree);
            Assert.Empty(warnings);
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_task_ends_when_its_tree_is_disabled_or_its_owner_destroyed(bool destroy)
    {
        var tree = _trees.Spawn("""{ "root": { "task": "Step", "name": "a", "parameters": { "Frames": 100 } } }""");
        // Taken while the tree is alive, because the log is looked up through the tree's object;
        // the list goes on filling afterwards.
        var log = TreeWorld.LogOf(tree);
        // With Frames at 100 the task cannot finish by itself in these few steps, so its End must
        // come from the disabling or the destruction.
        _trees.World.Step(2);

        if (destroy) tree.GameObject.Destroy();
        else tree.GameObject.SetActive(false);
        // Destruction is carried out during a step, so End is looked for after one more. It must
        // appear exactly once.
        _trees.World.Step();

        Assert.Equal("a.End", log[^1]);
        Assert.Single(log, "a.End");
    }

    [Fact]
    public void Pausing_tells_the_running_tasks_and_holds_the_ticks()
    {
        var tree = _trees.Spawn("""{ "root": { "task": "Step", "name": "a", "parameters": { "Frames": 100 } } }""");
        _trees.World.Step();
        tree.Pause();
        // These three steps must add no Update. Pause and Resume reach the task inside the calls
        // themselves, with no step needed for the last entry.
        _trees.World.Step(3);
        tree.Resume();

        Assert.Equal(["a.Awake", "a.Start", "a.Update", "a.Pause", "a.Resume"], TreeWorld.LogOf(tree));
    }

    [Theory]
    [InlineData("Sequence", "S,S,S", "c0 c1 c2", BehaviourStatus.Success)]
    [InlineData("Sequence", "S,F,S", "c0 c1", BehaviourStatus.Failure)]
    [InlineData("Selector", "F,S,F", "c0 c1", BehaviourStatus.Success)]
    [InlineData("Selector", "F,F", "c0 c1", BehaviourStatus.Failure)]
    [InlineData("AlwaysSucceed", "F", "c0", BehaviourStatus.Success)]
    public void Composites_run_their_children_in_order_until_their_rule_stops_them(string task, string results, string ran, BehaviourStatus expected)
    {
        var tree = _trees.Spawn(TreeWorld.Parent(task, results));
        // One step is enough because the children answer in the tick they start. In "S,F,S" the
        // failure of c1 ends the Sequence, so c2 never starts.
        _trees.World.Step();

        // Keeps the start entries and cuts the six characters of ".Start", so "c0.Start" becomes
        // "c0". The parent writes no log of its own.
        Assert.Equal(ran, string.Join(" ", TreeWorld.LogOf(tree).Where(e => e.EndsWith(".Start", StringComparison.Ordinal)).Select(e => e[..^6])));
        Assert.Equal(expected, tree.Status);
    }

    [Theory]
    [InlineData("""{ "Count": 3 }""", "S", 3, BehaviourStatus.Success)]
    [InlineData("""{ "Count": 3 }""", "F", 3, BehaviourStatus.Failure)]
    [InlineData("""{ "Count": 3, "EndOnFailure": true }""", "F", 1, BehaviourStatus.Failure)]
    public void A_repeater_runs_its_child_its_count_of_times(string parameters, string result, int runs, BehaviourStatus expected)
    {
        var tree = _trees.Spawn(TreeWorld.Parent("Repeater", result, parameters));
        // All runs fit in one tick, as the child never answers Running. Without EndOnFailure a
        // failing child is still run three times, and the repeater then fails.
        _trees.World.Step();

        Assert.Equal(runs, TreeWorld.LogOf(tree).Count(e => e == "c0.Start"));
        Assert.Equal(expected, tree.Status);
    }

    [Fact]
    public void A_loop_that_never_waits_is_logged_once_and_stopped_with_its_tasks_ended()
    {
        var warnings = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("'Looper'")) warnings.Add(message);
        }

        Log.LineWritten += OnLine;
        try
        {
            var tree = _trees.Spawn(TreeWorld.Parent("Repeater", "S", """{ "RepeatForever": true }"""), "Looper");
            // The repeater's own start counts towards the limit, which leaves 49 starts for its
            // child. Set after spawning but before the first step, as tasks start during ticks.
            tree.MaxTaskStartsPerTick = 50;

            // The nine steps after the stop must add neither runs nor warnings: the tree has ended
            // in Failure and stays ended.
            _trees.World.Step(10);

            Assert.Equal(49, TreeWorld.LogOf(tree).Count(e => e == "c0.Start"));
            Assert.Single(warnings);
            Assert.Equal(BehaviourStatus.Failure, tree.Status);
            Assert.DoesNotContain(tree.Tasks, task => task.IsRunning);
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_task_and_the_task_fails_after_its_end()
    {
        var errors = new List<string>();
        void OnLine(LogLevel level, string message)
        {
            if (level == LogLevel.Error && message.Contains("'Faulty'")) errors.Add(message);
        }

        Log.LineWritten += OnLine;
        try
        {
            var tree = _trees.Spawn("""
                { "root": { "task": "Selector", "children": [
                    { "task": "Step", "name": "broken", "parameters": { "ThrowOnStart": true } },
                    { "task": "Step", "name": "fallback" } ] } }
                """, "Faulty");
            _trees.World.Step();

            Assert.Contains("broken (Step)", Assert.Single(errors));
            Assert.Contains("OnStart", errors[0]);
            // Skips the two Awake entries. Step logs its start before it throws, so broken.Start
            // is there, no Update follows, End still runs, and the Selector goes on to the
            // fallback.
            Assert.Equal(["broken.Start", "broken.End", "fallback.Start", "fallback.Update", "fallback.End"], TreeWorld.LogOf(tree).Skip(2));
            Assert.Equal(BehaviourStatus.Success, tree.Status);
        }
        finally
        {
            Log.LineWritten -= OnLine;
        }
    }

    [Fact]
    public void Nodes_wired_to_one_variable_share_it_and_the_file_sets_its_first_value()
    {
        var tree = _trees.Spawn("""
            { "variables": { "Runs": { "type": "SharedInt", "value": 10 }, "Flag": { "type": "SharedBool", "value": true } },
              "root": { "task": "Sequence", "children": [
                { "task": "Step", "name": "a", "variables": { "Counter": "Runs" } },
                { "task": "Step", "name": "b", "variables": { "Counter": "Runs" } },
                { "task": "CompareSharedBool", "variables": { "Variable": "Flag" } } ] } }
            """);
        _trees.World.Step();

        // Each step adds 1 to its Counter on start: 10 + 1 + 1 = 12 only if both hold the same
        // variable.
        Assert.Equal(12, tree.GetVariable<SharedInt>("Runs").Value);
        // The comparison's own right side is a fresh false, so the true flag fails it.
        Assert.Equal(BehaviourStatus.Failure, tree.Status);
        Assert.Same(((Step)tree.Tasks[1]).Counter, ((Step)tree.Tasks[2]).Counter);
    }

    [Fact]
    public void Resetting_the_variables_gives_them_the_files_values_again_in_the_objects_the_tasks_hold()
    {
        var tree = _trees.Spawn("""
            { "variables": { "Runs": { "type": "SharedInt", "value": 10 }, "Flag": { "type": "SharedBool" } },
              "root": { "task": "Step", "name": "a", "variables": { "Counter": "Runs" } } }
            """);
        _trees.World.Step();
        // Held across the reset to show that the value is written back into the same object; a
        // replaced object would leave this one at 11 and cut it off from the task.
        var runs = tree.GetVariable<SharedInt>("Runs");
        tree.GetVariable<SharedBool>("Flag").Value = true;
        Assert.Equal(11, runs.Value);

        tree.ResetVariables();

        Assert.Equal(10, runs.Value);
        // The file gives Flag no value, so the reset returns it to false.
        Assert.False(tree.GetVariable<SharedBool>("Flag").Value);
        Assert.Same(runs, ((Step)tree.Tasks[0]).Counter);
    }

    /// <summary>
    /// The path in each message counts children from 0, so 'root/0' is the root's first child. An
    /// empty "children" list is refused too on a task that takes none.
    /// </summary>
    [Theory]
    [InlineData("""{ "root": { "task": "Sequence", "children": [ { "task": "Stpe", "name": "walk" } ] } }""", "node 'walk' at 'root/0': unknown task 'Stpe'")]
    [InlineData("""{ "root": { "task": "Step", "name": "walk", "parameters": { "Frames": "soon" } } }""", "node 'walk' at 'root': bad parameter 'Frames'")]
    [InlineData("""{ "root": { "task": "Step", "name": "walk", "parameters": { "Speed": 2 } } }""", "node 'walk' at 'root': Step has no parameter 'Speed'")]
    [InlineData("""{ "root": { "task": "Step", "name": "walk", "variables": { "Counter": "Runs" } } }""", "node 'walk' at 'root': unknown variable 'Runs'")]
    [InlineData("""{ "variables": { "Runs": { "type": "SharedBool" } }, "root": { "task": "Step", "name": "walk", "variables": { "Counter": "Runs" } } }""", "node 'walk' at 'root': variable 'Runs' is a SharedBool, not the SharedInt that 'Counter' takes")]
    [InlineData("""{ "root": { "task": "Repeater", "name": "again" } }""", "node 'again' at 'root': Repeater needs one child")]
    [InlineData("""{ "root": { "task": "Step", "name": "walk", "children": [] } }""", "node 'walk' at 'root': Step takes no children")]
    public void A_malformed_tree_file_is_refused_in_one_line_naming_the_file_and_the_node(string json, string problem)
    {
        var error = Assert.Throws<BehaviourTreeFormatException>(() => _trees.Parse(json, "trees/customer.json"));

        // The expected text is only the beginning of the message, so further detail may follow it,
        // but on the same line.
        Assert.StartsWith($"Invalid behaviour tree in trees/customer.json, {problem}", error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }

    private sealed class TaskCounter : Behaviour
    {
        /// <summary>
        /// Starts at -1 to tell an Awake that never ran from one that saw no tasks.
        /// </summary>
        public int TasksSeenInAwake { get; private set; } = -1;

        protected override void Awake() => TasksSeenInAwake = GetComponent<BehaviourTree>()!.Tasks.Count;
    }
}
