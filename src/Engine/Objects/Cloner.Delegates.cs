using System.Runtime.CompilerServices;

namespace Brindlewick.Engine.Objects;

internal sealed partial class Cloner
{
    // A listener a template's set-up bound to one of its own components must call that component's clone, as a
    // prefab's bound events do; one bound to anything outside the hierarchy, or to nothing, is the same in the clone.
    private Delegate Rebind(Delegate listener, int depth)
    {
        var calls = listener.GetInvocationList();
        Delegate? rebound = null;
        var changed = false;
        foreach (var call in calls)
        {
            var target = RebindTarget(call.Target, depth);
            changed |= !ReferenceEquals(target, call.Target);
            rebound = Delegate.Combine(rebound, ReferenceEquals(target, call.Target) ? call : Delegate.CreateDelegate(call.GetType(), target, call.Method));
        }
        return changed ? rebound! : listener;
    }

    private object? RebindTarget(object? target, int depth)
    {
        if (target is null) return null;
        if (_map.TryGetValue(target, out var mapped)) return mapped;
        if (!target.GetType().IsDefined(typeof(CompilerGeneratedAttribute), false)) return target;
        // A lambda's captured values: a copy of the closure whose captured objects are the clones, when any is inside.
        if (depth >= MaxDepth) return target;
        var fields = ClonePlan.ForRecord(target.GetType());
        var values = new object?[fields.Length];
        var inside = false;
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i].Field.GetValue(target);
            // A nested lambda reaches the outer one's captures through a closure of its own.
            values[i] = value is Delegate captured ? Rebind(captured, depth + 1) : RebindTarget(value, depth + 1);
            inside |= !ReferenceEquals(values[i], value);
        }
        if (!inside) return target;
        var copy = RuntimeHelpers.GetUninitializedObject(target.GetType());
        for (var i = 0; i < fields.Length; i++) fields[i].Field.SetValue(copy, values[i]);
        // The lambdas of one method share their closure; their clones share its copy.
        _map[target] = copy;
        return copy;
    }
}
