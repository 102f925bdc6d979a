/*
 * Checks game tasks by running small behaviour trees written as JSON, without the full game. A
 * tree is built asleep by TaskTrees, added to the scene and then stepped; its Chore tasks write
 * what happens to them into a journal, which the tests compare with the expected order. For the
 * chance sequence the random draw is replaced by fixed numbers before the first step, so the order
 * of the children can be foretold. The product comparison needs no tree and calls the task's
 * update directly.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Ai.Tasks;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Tests.Support;

namespace Brindlewick.Saltmere.Tests.Agents;

public sealed class TaskCoreTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no host, scene or journal is shared
    /// between cases.
    /// </summary>
    private readonly TaskTrees _trees = new();

    [Fact]
    public void An_action_task_raises_start_before_its_after_start_and_end_after_its_before_end()
    {
        var tree = _trees.Tree("""{ "root": { "task": "Chore", "name": "walk", "parameters": { "Frames": 1 } } }""");
        _trees.Scene.AddRootObject(tree.GameObject);

        // With Frames at 1 the chore answers Running on its first update and its result on the
        // second, so three steps are enough to finish it.
        _trees.Host.Step(3);

        Assert.Equal(["walk.Start", "walk.OnAfterStart", "walk.OnBeforeEnd", "walk.End"], TaskTrees.JournalOf(tree));
    }

    [Fact]
    public void An_action_task_ends_in_order_when_its_owner_is_destroyed_mid_task()
    {
        var tree = _trees.Tree("""{ "root": { "task": "Chore", "name": "walk", "parameters": { "Frames": 100 } } }""");
        // The list is fetched before the object is destroyed, so the check does not depend on
        // finding a component on a dead object.
        var journal = TaskTrees.JournalOf(tree);
        _trees.Scene.AddRootObject(tree.GameObject);
        // Two steps leave a chore of 100 frames still running, so the end entries can come only
        // from the destruction.
        _trees.Host.Step(2);

        tree.GameObject.Destroy();
        _trees.Host.Step();

        Assert.Equal(["walk.Start", "walk.OnAfterStart", "walk.OnBeforeEnd", "walk.End"], journal);
    }

    /// <summary>
    /// The first row has the right count but adds up to 60; the second adds up to 100 but has two
    /// chances for three children.
    /// </summary>
    [Theory]
    [InlineData("[10, 20, 30]", 3, "Chances sum not 100")]
    [InlineData("[50, 50]", 3, "Chances count not 3")]
    public void A_chance_sequence_with_bad_chances_fails_its_start_with_the_designed_message(string chances, int children, string message)
    {
        using var log = new LogCapture();
        var tree = _trees.Tree(ChanceTree(chances, children), "Chancer");
        _trees.Scene.AddRootObject(tree.GameObject);

        _trees.Host.Step();

        // The exception does not escape the step: it is logged once as an error, no child starts
        // and the tree fails.
        Assert.Equal(1, log.Count(LogLevel.Error, $"InvalidOperationException: {message}"));
        Assert.Empty(TaskTrees.JournalOf(tree));
        Assert.Equal(BehaviourStatus.Failure, tree.Status);
    }

    /// <summary>
    /// With two children left at 50 each, a draw of 0.51 passes the first and takes c2, while 0.3
    /// stays within it and takes c1. A draw exactly on the bound, 0.5, still takes the earlier
    /// child.
    /// </summary>
    [Theory]
    // 100, 0, 0: the first child comes first whatever the draw; the other two then weigh 50 each.
    [InlineData("[100, 0, 0]", new[] { 0.99, 0.51 }, "c0 c2 c1")]
    [InlineData("[100, 0, 0]", new[] { 0.0, 0.3 }, "c0 c1 c2")]
    // 34, 33, 33: once the first is drawn its 34 is split as 17 each, so a draw of 0.5 lands exactly on the second.
    [InlineData("[34, 33, 33]", new[] { 0.2, 0.5 }, "c0 c1 c2")]
    // A draw below 0.01 takes the first remaining child even when its weight is 0.
    [InlineData("[0, 100]", new[] { 0.005 }, "c0 c1")]
    public void A_chance_sequence_runs_each_child_once_in_the_drawn_order(string chances, double[] draws, string order)
    {
        var tree = _trees.Tree(ChanceTree(chances, chances.Split(',').Length));
        _trees.Scene.AddRootObject(tree.GameObject);
        var next = new Queue<double>(draws);
        // Set before the first step, since the order is drawn when the sequence starts. Once the
        // listed draws are used up, further ones give 0.0.
        tree.Tasks.OfType<ChanceRandomSequence>().Single().Draw = () => next.Count > 0 ? next.Dequeue() : 0.0;

        _trees.Host.Step();

        // Keeps the start entries and cuts off the six characters of ".Start", so "c0.Start"
        // becomes "c0" and the line shows the order of the children.
        Assert.Equal(order, string.Join(" ", TaskTrees.JournalOf(tree).Where(e => e.EndsWith(".Start", StringComparison.Ordinal)).Select(e => e[..^6])));
        Assert.Equal(BehaviourStatus.Success, tree.Status);
    }

    [Fact]
    public void A_chance_sequence_stops_at_the_first_child_that_fails_and_fails_with_it()
    {
        var tree = _trees.Tree("""
            { "root": { "task": "ChanceRandomSequence", "parameters": { "_chances": [50, 50] }, "children": [
                { "task": "Chore", "name": "c0", "parameters": { "Result": "Failure" } }, { "task": "Chore", "name": "c1" } ] } }
            """);
        _trees.Scene.AddRootObject(tree.GameObject);
        // A draw of 0.0 takes the first remaining child, so the failing c0 runs before c1; in the
        // other order c1 would have started rightly.
        tree.Tasks.OfType<ChanceRandomSequence>().Single().Draw = () => 0.0;

        _trees.Host.Step();

        Assert.DoesNotContain("c1.Start", TaskTrees.JournalOf(tree));
        Assert.Equal(BehaviourStatus.Failure, tree.Status);
    }

    [Fact]
    public void A_warm_chance_sequence_draws_its_order_again_without_allocating()
    {
        // Five runs a start, so a tick shuffles five times; children that succeed at once journal nothing.
        var tree = _trees.Tree("""
            { "root": { "task": "Repeater", "parameters": { "Count": 5 }, "children": [
                { "task": "ChanceRandomSequence", "parameters": { "_chances": [30, 30, 40] }, "children": [
                    { "task": "CompareSharedBool" }, { "task": "CompareSharedBool" }, { "task": "CompareSharedBool" } ] } ] } }
            """);
        _trees.Scene.AddRootObject(tree.GameObject);
        _trees.Host.Step();
        const int WarmStarts = 1;
        // Four starts follow the first run: start 0 is one more warm-up, and starts 1 to 3 must
        // allocate nothing.
        for (var start = 0; start < WarmStarts + 3; start++)
        {
            // Switched off and on, the tree starts again at its next tick.
            tree.Enabled = false;
            tree.Enabled = true;
            var before = GC.GetAllocatedBytesForCurrentThread();
            _trees.Host.Step();
            // Measured before the asserts, so that their own allocations are not counted. The
            // counter covers the current thread alone.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(BehaviourStatus.Success, tree.Status);
            if (start >= WarmStarts) Assert.Equal(0, allocated);
        }
    }

    [Theory]
    [InlineData("Bread", "Bread", BehaviourStatus.Success)]
    [InlineData("Bread", "Jam", BehaviourStatus.Failure)]
    [InlineData("Bread", null, BehaviourStatus.Failure)]
    public void Comparing_shared_product_ids_succeeds_only_for_the_same_product(string left, string? right, BehaviourStatus expected)
    {
        var bread = new ProductId("Bread", "00000000-0000-0000-0000-00000000000b");
        var jam = new ProductId("Jam", "00000000-0000-0000-0000-00000000000c");
        // A null name gives a null id, which is how the row with no right-hand product is built.
        ProductId? Find(string? name) => name switch { "Bread" => bread, "Jam" => jam, _ => null };
        var compare = new CompareSharedProductId { Variable = Find(left), CompareTo = Find(right) };

        Assert.Equal(expected, compare.OnUpdate());
        // The same GUID in another asset is the same product.
        Assert.Equal(BehaviourStatus.Success, new CompareSharedProductId { Variable = bread, CompareTo = new ProductId("Copy", bread.ToString()) }.OnUpdate());
    }

    /// <summary>
    /// The chances go into the JSON as they are written, and the number of children is given
    /// separately, so a tree whose two counts disagree can be built. The children are named c0, c1
    /// and so on, in the order of their chances.
    /// </summary>
    private static string ChanceTree(string chances, int children) =>
        $$"""{ "root": { "task": "ChanceRandomSequence", "name": "Pick", "parameters": { "_chances": {{chances}} }, "children": [ {{string.Join(", ", Enumerable.Range(0, children).Select(i => $$"""{ "task": "Chore", "name": "c{{i}}" }"""))}} ] } }""";
}
