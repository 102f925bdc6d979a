using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Tasks;

namespace Brindlewick.Saltmere.Ai.Customers.Actions;

/// <summary>Waits the shop's consume cooldown of game time after consuming; a paused tree adds its pause to the wait.</summary>
public sealed class WaitAfterConsumeTask : CustomerTaskBase
{
    /// <summary>The shop visited (read).</summary>
    public SharedShop? Shop { get; set; }

    private float _waitDuration;
    private float _startTime;
    private float _pauseTime;

    // The common start step (its Start event and after-start step) is replaced, so no state object shows for it.
    public override void OnStart()
    {
        _startTime = Now;
        _waitDuration = Shop?.Value?.CustomerConsumeCooldown ?? 0f;
    }

    public override BehaviourStatus OnUpdate() => _startTime + _waitDuration < Now ? BehaviourStatus.Success : BehaviourStatus.Running;

    public override void OnPause(bool paused)
    {
        if (paused) _pauseTime = Now;
        else _startTime += Now - _pauseTime;
    }

    private float Now => Tree.Context.Time.Time;
}
