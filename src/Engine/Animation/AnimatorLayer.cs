/*
 * Builds one layer's state graph: states are added under unique names, and the first becomes the
 * default. Any-state transitions are added afterwards, since each needs an existing destination
 * state.
 */
namespace Brindlewick.Engine.Animation;

/// <summary>A layer of a controller: its own state machine, run beside the others, with a weight (layer 0 always counts fully).</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();

    internal AnimatorLayer(string name, float defaultWeight)
    {
        Name = name;
        DefaultWeight = defaultWeight;
    }

    public string Name { get; }
    public float DefaultWeight { get; set; }
    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>The state entered first; the first added state unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        // The comparison is ordinal, so "Idle" and "idle" can coexist; a duplicate throws before
        // the layer changes.
        if (FindState(name) is not null) throw new ArgumentException($"Layer {Name} already has a state {name}", nameof(name));
        var state = new AnimatorState(name, clip);
        _states.Add(state);
        // Fills only an empty default: after adding A then B it stays A, but if it was set to
        // null, the next state added takes it.
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var transition = new AnimatorTransition(destination);
        _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _states.Find(s => s.Name == name);

    /// <summary>
    /// Should two names share a hash, the state added first is returned.
    /// </summary>
    public AnimatorState? FindState(int nameHash) => _states.Find(s => s.NameHash == nameHash);
}
