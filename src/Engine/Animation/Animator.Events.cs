using System.Collections.Concurrent;
using System.Reflection;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Animation;

public sealed partial class Animator
{
    private const int MaxLoopsPerStep = 64;
    // Which method of a component class receives an event is a fact of the class: looked up once per process, not
    // once per animator (every spawned customer would search by reflection again). Engines on parallel test threads share it.
    private static readonly ConcurrentDictionary<(Type, string), EventReceiver?> Receivers = new();
    private readonly HashSet<string> _warnedEvents = new();

    /// <summary>
    /// Fires the clip events in the span (from, to] of one loop's clip time; the loop's start is included right after
    /// the state was entered or the clip wrapped (<paramref name="loopStart"/>). False when a receiver switched this
    /// layer's state.
    /// </summary>
    private bool FireEvents(int index, LayerState layer, AnimatorState state, double from, double to, bool loopStart)
    {
        var includeStart = loopStart || layer.StartEventsPending;
        if (to <= from && !(loopStart && to == from)) return true;
        layer.StartEventsPending = false;
        if (index > 0 && layer.Weight <= 0f) return true;
        var clip = ClipOf(state);
        if (clip is null || clip.Events.Count == 0 || clip.Length <= 0f) return true;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            double at = events[i].Time;
            if (at < from || (at == from && !includeStart) || at > to) continue;
            Dispatch(events[i]);
            if (layer.State != state || IsDestroyed) return false;
        }

        return true;
    }

    /// <summary>Calls the event's method on every component of this object that has it.</summary>
    private void Dispatch(AnimationEvent animationEvent)
    {
        var received = false;
        var components = GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsAlive()) continue;
            var key = (component.GetType(), animationEvent.FunctionName);
            var receiver = Receivers.GetOrAdd(key, static k => EventReceiver.Find(k.Item1, k.Item2));

            if (receiver is null) continue;
            received = true;
            try
            {
                receiver.Invoke(component, animationEvent);
            }
            catch (Exception e)
            {
                Log.Exception(e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }

        if (!received && _warnedEvents.Add(animationEvent.FunctionName))
            Log.Warning($"{GameObject.Name}: animation event '{animationEvent.FunctionName}' has no receiver.");
    }

    private sealed class EventReceiver(MethodInvoker invoker, Type? parameterType)
    {
        public static EventReceiver? Find(Type type, string name)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var method in t.GetMethods(flags | BindingFlags.DeclaredOnly))
                {
                    if (method.Name != name || method.IsGenericMethodDefinition) continue;
                    var parameters = method.GetParameters();
                    if (parameters.Length == 0) return new EventReceiver(MethodInvoker.Create(method), null);
                    var p = parameters[0].ParameterType;
                    if (parameters.Length == 1 && (p == typeof(string) || p == typeof(float) || p == typeof(int) || p == typeof(AnimationEvent)))
                        return new EventReceiver(MethodInvoker.Create(method), p);
                }
            }

            return null;
        }

        public void Invoke(object target, AnimationEvent e)
        {
            if (parameterType is null) invoker.Invoke(target);
            else if (parameterType == typeof(string)) invoker.Invoke(target, e.StringParameter);
            else if (parameterType == typeof(float)) invoker.Invoke(target, e.FloatParameter);
            else if (parameterType == typeof(int)) invoker.Invoke(target, e.IntParameter);
            else invoker.Invoke(target, e);
        }
    }
}
