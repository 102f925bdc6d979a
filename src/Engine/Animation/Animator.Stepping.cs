namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private const int MaxTransitionsPerStep = 8;

    private void Step(float deltaTime, bool applyPose = true)
    {
        var advance = MathF.Max(0f, deltaTime * Speed);
        for (var i = 0; i < _layers.Length; i++) StepLayer(i, advance);
        if (applyPose) ApplyPoses();
    }

    private void StepLayer(int index, float advance)
    {
        var layer = _layers[index];
        if (layer.State is null)
        {
            if (layer.Layer.DefaultState is not { } initial) return;
            SwitchTo(index, initial, 0f);
        }

        TryTakeConditionTransition(index);
        var remaining = advance;
        for (var guard = 0; guard < MaxTransitionsPerStep; guard++)
        {
            var state = layer.State!;
            var length = ClipLength(state);
            var from = layer.Time;
            var to = from + remaining * state.Speed;
            if (FindExitTransition(state, from / length, to / length) is { } exit)
            {
                var exitAt = exit.Normalized * length;
                if (!FireEvents(index, layer, state, from, exitAt)) return;
                layer.Time = exitAt;
                remaining = state.Speed > 0f ? MathF.Max(0f, remaining - (exitAt - from) / state.Speed) : 0f;
                ConsumeTriggers(exit.Transition);
                SwitchTo(index, exit.Transition.Destination, 0f);
                continue;
            }

            if (!FireEvents(index, layer, state, from, to)) return;
            layer.Time = to;
            break;
        }

        if (layer.State is { } current && _behaviours.TryGetValue(current, out var behaviours))
        {
            var info = InfoOf(layer);
            for (var i = 0; i < behaviours.Length; i++) behaviours[i].OnStateUpdate(this, info, index);
        }
    }

    /// <summary>Transitions without exit time (and from any state) are checked once at the start of each step.</summary>
    private void TryTakeConditionTransition(int index)
    {
        var layer = _layers[index];
        var any = layer.Layer.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            if (!transition.CanTransitionToSelf && transition.Destination == layer.State) continue;
            if (!AllConditionsHold(transition)) continue;
            Take(index, transition);
            return;
        }

        var own = layer.State!.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            var transition = own[i];
            if (transition.HasExitTime || !AllConditionsHold(transition)) continue;
            Take(index, transition);
            return;
        }
    }

    private void Take(int index, AnimatorTransition transition)
    {
        ConsumeTriggers(transition);
        SwitchTo(index, transition.Destination, 0f);
    }

    /// <summary>The first exit-time transition whose exit point lies in (from, to] and whose conditions hold. Exit times below 1 recur every loop.</summary>
    private (AnimatorTransition Transition, float Normalized)? FindExitTransition(AnimatorState state, float from, float to)
    {
        (AnimatorTransition, float)? best = null;
        var transitions = state.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.HasExitTime) continue;
            float crossing;
            if (transition.ExitTime < 1f)
            {
                crossing = MathF.Floor(from) + transition.ExitTime;
                if (crossing <= from) crossing += 1f;
            }
            else
            {
                crossing = transition.ExitTime;
            }

            if (crossing <= from || crossing > to || !AllConditionsHold(transition)) continue;
            if (best is null || crossing < best.Value.Item2) best = (transition, crossing);
        }

        return best;
    }

    private bool AllConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        if (conditions.Count == 0) return transition.HasExitTime;
        for (var i = 0; i < conditions.Count; i++)
            if (!ConditionHolds(conditions[i])) return false;
        return true;
    }

    private void SwitchTo(int index, AnimatorState state, float time)
    {
        var layer = _layers[index];
        if (layer.State is { } previous && _behaviours.TryGetValue(previous, out var exiting))
        {
            var info = InfoOf(layer);
            for (var i = 0; i < exiting.Length; i++) exiting[i].OnStateExit(this, info, index);
        }

        layer.State = state;
        layer.Time = time;
        layer.StartEventsPending = true;
        if (_behaviours.TryGetValue(state, out var entering))
        {
            var info = InfoOf(layer);
            for (var i = 0; i < entering.Length; i++) entering[i].OnStateEnter(this, info, index);
        }
    }
}
