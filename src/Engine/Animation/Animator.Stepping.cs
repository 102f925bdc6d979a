/*
 * Moves the state machine of each layer through time. Step scales the frame time and runs
 * StepLayer per layer, which enters the default state if there is none, tries one condition
 * transition, then lets Advance play the time and take exit-time transitions. Poses follow once
 * the layers have moved. State changes here go through SwitchTo, which keeps the order of exit
 * callbacks, new state and clock, then enter callbacks.
 */
namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private void Step(float deltaTime, bool applyPose = true)
    {
        // A negative product counts as no time, so playing backwards comes only from a state's own
        // Speed.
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
        if (!Advance(index, layer, advance)) return;

        // The state is read again because Advance may have left through an exit transition; the
        // update goes to the state the layer ended in.
        if (layer.State is { } current && _behaviours.TryGetValue(current, out var behaviours))
        {
            var info = InfoOf(layer);
            for (var i = 0; i < behaviours.Length; i++) behaviours[i].OnStateUpdate(this, info, index);
        }
    }

    /// <summary>
    /// Plays <paramref name="advance"/> animator seconds of the layer, one loop at a time: each loop's window ends
    /// exactly on the clip's end, so no boundary (and no end event) can be skipped however the frames fall. False
    /// when an event receiver switched the state or destroyed the animator.
    /// </summary>
    private bool Advance(int index, LayerState layer, float advance)
    {
        double remaining = advance;
        var segments = 0;
        var wrapped = false;
        // A loop that ends just as the time runs out still needs one more pass: its window is
        // empty, from 0 to 0, but it tells FireEvents that a new loop began.
        while (remaining > 0d || wrapped)
        {
            var state = layer.State!;
            var length = (double)ClipLength(state);
            var looping = ClipOf(state)?.IsLooping == true;
            var speed = (double)state.Speed;
            // A stopped or reversed state only moves its clock; it fires no events and takes no
            // exit transitions.
            if (speed <= 0d)
            {
                Rewind(layer, remaining * speed, length, looping);
                return true;
            }

            var from = layer.LoopTime;
            var to = from + remaining * speed;
            // With a looping clip of length 1 at 0.8 and 0.5 seconds left at speed 1, the first
            // window is 0.8 to 1 and the next 0 to 0.3.
            if (looping && to >= length) to = length;
            // Exit transitions count as well, so states that keep leaving for one another can't
            // hold the loop forever.
            if (++segments > MaxLoopsPerStep)
            {
                // A step of dozens of loops keeps the clock exact but drops the events of the loops it skips.
                if (looping) SkipLoops(layer, remaining * speed, length);
                else layer.LoopTime += remaining * speed;
                return true;
            }

            // Exit times are measured in clip lengths, with finished loops added: a quarter into
            // the third loop is 2.25.
            var loopBase = looping ? layer.Loop : 0d;
            if (FindExitTransition(state, loopBase + from / length, loopBase + to / length) is { } exit)
            {
                // Back to clip seconds: an exit at 2.25 with loopBase 2 and length 4 lies at 1
                // second.
                var exitAt = (exit.Normalized - loopBase) * length;
                if (!FireEvents(index, layer, state, from, exitAt, wrapped)) return false;
                layer.LoopTime = exitAt;
                // Clip seconds are divided by the state's speed to get animator seconds, and what
                // is left plays in the next state. Max absorbs a rounding error below zero.
                remaining = Math.Max(0d, remaining - (exitAt - from) / speed);
                ConsumeTriggers(exit.Transition);
                SwitchTo(index, exit.Transition.Destination, 0f);
                wrapped = false;
                continue;
            }

            if (!FireEvents(index, layer, state, from, to, wrapped)) return false;
            // A clip that doesn't loop uses all the time in one window and may run past its
            // length, so an exit time such as 1.5 can still be reached.
            remaining = to >= length && looping ? Math.Max(0d, remaining - (to - from) / speed) : 0d;
            wrapped = looping && to >= length;
            if (wrapped)
            {
                layer.Loop++;
                layer.LoopTime = 0d;
            }
            else
            {
                layer.LoopTime = to;
            }
        }

        return true;
    }

    /// <summary>
    /// Stepping back 0.5 from 0.2 in loop 1 of a clip of length 1 gives 0.7 in loop 0. Before the
    /// very start the clock stops at 0.
    /// </summary>
    private static void Rewind(LayerState layer, double delta, double length, bool looping)
    {
        var time = layer.LoopTime + delta;
        if (looping)
        {
            while (time < 0d && layer.Loop > 0)
            {
                layer.Loop--;
                time += length;
            }
        }

        layer.LoopTime = Math.Max(0d, time);
    }

    private static void SkipLoops(LayerState layer, double clipSeconds, double length)
    {
        var time = layer.LoopTime + clipSeconds;
        var loops = Math.Floor(time / length);
        layer.Loop += (long)loops;
        // Rounding may leave the remainder slightly outside the clip; the clamp and the check
        // below keep LoopTime at or above 0 and below length.
        layer.LoopTime = Math.Clamp(time - loops * length, 0d, length);
        if (layer.LoopTime >= length)
        {
            layer.Loop++;
            layer.LoopTime = 0d;
        }
    }

    /// <summary>Transitions without exit time (and from any state) are checked once at the start of each step.</summary>
    private void TryTakeConditionTransition(int index)
    {
        var layer = _layers[index];
        var any = layer.Layer.AnyStateTransitions;
        // Any-state transitions come before the state's own, list order decides within each, and
        // at most one is taken.
        for (var i = 0; i < any.Count; i++)
        {
            var transition = any[i];
            // Without this, a Bool that stays true would restart the destination on each step.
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
        // Triggers are cleared before the switch, so one that a state callback sets again
        // survives.
        ConsumeTriggers(transition);
        SwitchTo(index, transition.Destination, 0f);
    }

    /// <summary>The first exit-time transition whose exit point lies in (from, to] and whose conditions hold. Exit times below 1 recur every loop.</summary>
    private (AnimatorTransition Transition, double Normalized)? FindExitTransition(AnimatorState state, double from, double to)
    {
        (AnimatorTransition, double)? best = null;
        var transitions = state.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!transition.HasExitTime) continue;
            double crossing;
            if (transition.ExitTime < 1f)
            {
                // From 2.3, an exit time of 0.25 gives 2.25, already passed, so the next crossing
                // is 3.25. An exit time of 1 or more has a single crossing, counted from the start
                // of the first loop.
                crossing = Math.Floor(from) + transition.ExitTime;
                if (crossing <= from) crossing += 1f;
            }
            else
            {
                crossing = transition.ExitTime;
            }

            if (crossing <= from || crossing > to || !AllConditionsHold(transition)) continue;
            // On a tie the transition earlier in the list wins.
            if (best is null || crossing < best.Value.Item2) best = (transition, crossing);
        }

        return best;
    }

    private bool AllConditionsHold(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        // Without conditions a transition passes only if it has an exit time; otherwise nothing
        // would hold it back.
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
        // The clock is set before the enter callbacks, so their info is built from the new state.
        layer.SetTime(time, ClipLength(state), ClipOf(state)?.IsLooping == true);
        layer.StartEventsPending = true;
        if (_behaviours.TryGetValue(state, out var entering))
        {
            var info = InfoOf(layer);
            for (var i = 0; i < entering.Length; i++) entering[i].OnStateEnter(this, info, index);
        }
    }
}
