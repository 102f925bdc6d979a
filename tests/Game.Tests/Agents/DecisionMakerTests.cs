/*
 * Checks that DecisionMaker shows the state object bound to the running behaviour tree task and
 * hides it when the task ends. Customer builds a two-step tree, walk then pay, with one child
 * object per binding; the tests step the host frame by frame and read which children are active.
 * Task ids are matched to bindings, so the same ids are given to the tree's tasks and to the
 * StateBinding entries.
 */
using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Tests.Agents;

public sealed class DecisionMakerTests
{
    private static readonly AiActionTaskId Walk = new("Walk", "00000000-0000-0000-0000-0000000000a1");
    private static readonly AiActionTaskId Pay = new("Pay", "00000000-0000-0000-0000-0000000000a2");

    private readonly TaskTrees _trees = new();

    // Walk answers in its third tick, pay in its second.
    private const string Visit = """
        { "root": { "task": "Sequence", "children": [
            { "task": "Chore", "name": "walk", "parameters": { "Frames": 2 } },
            { "task": "Chore", "name": "pay", "parameters": { "Frames": 1 } } ] } }
        """;

    [Fact]
    public void A_state_object_shows_exactly_while_its_task_runs_and_learns_its_task_first()
    {
        var (tree, states) = Customer((Walk, "Walking", withState: true), (Pay, "Paying", withState: false));
        var walking = states[0];
        var paying = states[1];
        var seen = new List<string>();
        for (var frame = 0; frame < 7; frame++)
        {
            // Recorded before the step, so entry 0 is the state before frame 1 and also shows that
            // the objects start hidden.
            seen.Add($"{(walking.ActiveSelf ? "W" : "-")}{(paying.ActiveSelf ? "P" : "-")}");
            _trees.Host.Step();
        }

        // Walk starts in frame 1 and ends in frame 3, where pay starts; pay ends in frame 4.
        Assert.Equal(["--", "W-", "W-", "-P", "--", "--", "--"], seen);
        // Tasks[0] is the Sequence itself, so the walk task is Tasks[1].
        Assert.Same(tree.Tasks[1], walking.GetComponent<RecordingState>()!.ShownFor);
    }

    [Fact]
    public void Of_two_bindings_with_one_id_only_the_first_is_shown_and_hidden()
    {
        var (_, states) = Customer((Walk, "First", withState: false), (Walk, "Second", withState: false));

        // Frame 2 falls inside the walk, which runs through frame 3; five more frames take the
        // tree past its end.
        _trees.Host.Step(2);
        Assert.Equal((true, false), (states[0].ActiveSelf, states[1].ActiveSelf));
        _trees.Host.Step(5);
        Assert.Equal((false, false), (states[0].ActiveSelf, states[1].ActiveSelf));
    }

    private (BehaviourTree Tree, List<GameObject> States) Customer(params (AiActionTaskId Id, string Name, bool withState)[] bindings)
    {
        var tree = _trees.Tree(Visit);
        var go = tree.GameObject;
        // Added before the tree on purpose: the tree still builds its tasks first.
        var maker = go.AddComponent<DecisionMaker>();
        maker.Brains = tree;
        var states = new List<GameObject>();
        foreach (var (id, name, withState) in bindings)
        {
            var state = new GameObject(name);
            // Parented before the root joins the scene, so the states enter it together with the
            // tree.
            state.Transform.SetParent(go.Transform);
            if (withState) state.AddComponent<RecordingState>();
            maker.States.Add(new StateBinding { Id = id, State = state });
            states.Add(state);
        }
        // Joining the scene is what builds the tasks, so they can be indexed and given their ids
        // only after this call.
        _trees.Scene.AddRootObject(go);
        ((AiActionTaskBase)tree.Tasks[1]).Id = Walk;
        ((AiActionTaskBase)tree.Tasks[2]).Id = Pay;
        return (tree, states);
    }

    private sealed class RecordingState : CustomerStateBase
    {
        public AiActionTaskBase? ShownFor { get; private set; }

        /// <summary>
        /// Captures Task at the moment of enabling; if it were assigned after the object was shown,
        /// ShownFor would stay null and the test would fail.
        /// </summary>
        protected override void OnEnable() => ShownFor = Task;
    }
}
