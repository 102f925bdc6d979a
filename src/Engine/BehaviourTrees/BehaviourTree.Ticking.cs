using Brindlewick.Engine.Diagnostics;

namespace Brindlewick.Engine.BehaviourTrees;

// One tick walks from the root down to the running task and on through every task that finishes at once. The
// starts are counted: a loop of tasks that never wait (a repeater over an instant success) would take the whole
// guard every frame for ever, so at the guard the tree is logged once and stopped, its running tasks ended.
public sealed partial class BehaviourTree
{
    private int _startsThisTick;
    private bool _guardHit;

    private void Tick()
    {
        _startsThisTick = 0;
        _guardHit = false;
        var status = Run(_tasks[0]);
        if (status != BehaviourStatus.Running && Status == BehaviourStatus.Running) Status = status;
        if (!_guardHit) return;
        Log.Warning($"Behaviour tree on '{GameObject.Name}' started {MaxTaskStartsPerTick} tasks in one frame without waiting; it is stopped.");
        Stop();
        Status = BehaviourStatus.Failure;
    }

    private BehaviourStatus Run(BehaviourTask task)
    {
        if (!task.IsRunning)
        {
            if (_startsThisTick >= MaxTaskStartsPerTick)
            {
                _guardHit = true;
                return BehaviourStatus.Running;
            }
            _startsThisTick++;
            task.IsRunning = true;
            if (task is ParentTask starting) starting.LastChildStatus = BehaviourStatus.Inactive;
            if (!Call(task, nameof(BehaviourTask.OnStart), static t => t.OnStart())) return Finish(task, BehaviourStatus.Failure);
        }
        var status = task is ParentTask parent ? RunChildren(parent) : Update(task);
        return status == BehaviourStatus.Running ? status : Finish(task, status);
    }

    private BehaviourStatus RunChildren(ParentTask parent)
    {
        while (!_guardHit && IsStillRunning(parent))
        {
            bool canExecute;
            int index;
            try
            {
                canExecute = parent.CanExecute();
                if (!canExecute) return parent.Decorate(parent.LastChildStatus);
                index = parent.CurrentChildIndex();
                if (index < 0 || index >= parent.Children.Count)
                    throw new InvalidOperationException($"Child index {index} is outside the {parent.Children.Count} children.");
            }
            catch (Exception e)
            {
                LogFailure(parent, "choosing the next child", e);
                return BehaviourStatus.Failure;
            }
            var status = Run(parent.Children[index]);
            if (status == BehaviourStatus.Running) return status;
            parent.LastChildStatus = status;
            if (!ChildExecuted(parent, status)) return BehaviourStatus.Failure;
        }
        return BehaviourStatus.Running;
    }

    // Apart from the loop, so the closure is made only when a child has finished, not on every tick of a running one.
    private bool ChildExecuted(ParentTask parent, BehaviourStatus status) =>
        Call(parent, nameof(ParentTask.OnChildExecuted), status, static (t, s) => ((ParentTask)t).OnChildExecuted(s));

    // A task's hook may stop or disable the tree; then nothing more runs in this tick.
    private bool IsStillRunning(BehaviourTask task) => task.IsRunning && Status == BehaviourStatus.Running;

    private BehaviourStatus Update(BehaviourTask task)
    {
        try
        {
            return task.OnUpdate();
        }
        catch (Exception e)
        {
            LogFailure(task, nameof(BehaviourTask.OnUpdate), e);
            return BehaviourStatus.Failure;
        }
    }

    private BehaviourStatus Finish(BehaviourTask task, BehaviourStatus status)
    {
        if (!task.IsRunning) return status;
        task.IsRunning = false;
        Call(task, nameof(BehaviourTask.OnEnd), static t => t.OnEnd());
        return status;
    }

    private bool Call(BehaviourTask task, string hook, Action<BehaviourTask> action) =>
        Call(task, hook, action, static (t, a) => a(t));

    // The argument travels beside a static action, so a hook that takes one (a child's status) needs no closure a tick.
    private bool Call<TArgument>(BehaviourTask task, string hook, TArgument argument, Action<BehaviourTask, TArgument> action)
    {
        try
        {
            action(task, argument);
            return true;
        }
        catch (Exception e)
        {
            LogFailure(task, hook, e);
            return false;
        }
    }

    private void LogFailure(BehaviourTask task, string hook, Exception e) =>
        Log.Error($"Behaviour task {task} of the tree on '{GameObject.Name}' failed in {hook}: {e}");
}
