/*
 * Tracks which components the frame loop must start, call and destroy. Register queues an
 * unstarted component, and RunPendingStarts later adds it to the frame hook lists, just before the
 * loop's Update pass, so its first Update comes in the same frame. Unregister empties its hook
 * slots, while queued destroys wait for RunDestroys after rendering.
 */
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Loop;

/// <summary>
/// The live components of one engine: the pending starts, one list per overridden hook, and the deferred
/// destructions of the frame.
/// </summary>
internal sealed class ComponentRegistry
{
    private readonly HookList[] _lists;
    private List<Component> _pendingStarts = new();
    private List<Component> _startBatch = new();
    private readonly Queue<object> _destroyQueue = new();

    public ComponentRegistry()
    {
        // Indexed by hook value, so ApplicationQuit must stay the highest HookKind.
        _lists = new HookList[(int)HookKind.ApplicationQuit + 1];
        for (var i = 0; i < _lists.Length; i++) _lists[i] = new HookList((HookKind)i);
    }

    public void Register(Component component)
    {
        component.Registry = this;
        if (!component.IsStarted)
        {
            if (!component.IsPendingStart)
            {
                component.IsPendingStart = true;
                _pendingStarts.Add(component);
            }
        }
        else
        {
            AddFrameHooks(component);
        }
        // Application hooks don't wait for Start, unlike the frame hooks.
        AddIf(component, HookKind.ApplicationPause);
        AddIf(component, HookKind.ApplicationFocus);
        AddIf(component, HookKind.ApplicationQuit);
    }

    public void Unregister(Component component)
    {
        // A pending start stays queued; RunPendingStarts drops it if the component isn't live by
        // then.
        foreach (var list in _lists) list.Remove(component);
    }

    public void Run(HookKind kind, bool flag = false) => _lists[(int)kind].Run(flag);

    /// <summary>Starts every live component waiting for it, including ones created by another's Start.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            (_pendingStarts, _startBatch) = (_startBatch, _pendingStarts);
            // The swap lets a Start register components without changing the list being walked;
            // the outer loop then takes them.
            foreach (var component in _startBatch)
            {
                component.IsPendingStart = false;
                if (!component.IsLive || component.IsStarted) continue;
                // Set before RunStart, so registering again during Start can't queue a second one.
                component.IsStarted = true;
                component.RunStart();
                if (component.IsLive) AddFrameHooks(component);
            }
            _startBatch.Clear();
        }
    }

    public void ScheduleDestroy(object target) => _destroyQueue.Enqueue(target);

    public void RunDestroys()
    {
        // Destroys queued while draining run in this same call.
        while (_destroyQueue.TryDequeue(out var target))
        {
            if (target is GameObject go) Lifecycle.DestroyNow(go);
            else Lifecycle.DestroyNow((Component)target);
        }
    }

    private void AddFrameHooks(Component component)
    {
        AddIf(component, HookKind.FixedUpdate);
        AddIf(component, HookKind.Update);
        AddIf(component, HookKind.LateUpdate);
    }

    private void AddIf(Component component, HookKind kind)
    {
        if (component.TypeInfo.Has(kind)) _lists[(int)kind].Add(component);
    }
}
