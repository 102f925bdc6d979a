/*
 * Turns calls such as SetHarvest and SetSleep into animator triggers. Each setter hands a
 * precomputed hash to SetTrigger, which compares it with _state, clears the old trigger, sets the
 * new one and records it. The name constants also name the controller's parameters, states and
 * clips, so a new trigger belongs in TriggerNames too.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Ai.Drones;

/// <summary>
/// The drone's animator triggers. A trigger is set only when it differs from the last one; the animator takes the
/// transition at once and then stands still while the drone is off screen.
/// </summary>
public sealed class DroneAnimations : Behaviour
{
    public const string HarvestName = "Harvest";
    public const string ConvertName = "Convert";
    public const string GrabName = "Grab";
    public const string IdleName = "Idle";
    public const string FlyFreeName = "FlyFree";
    public const string SleepName = "Sleep";
    public const string SleepWithBoxName = "SleepWithBox";
    public const string DropName = "Drop";

    /// <summary>Every trigger the drone's animator answers.</summary>
    public static readonly IReadOnlyList<string> TriggerNames =
        [HarvestName, ConvertName, GrabName, IdleName, FlyFreeName, SleepName, SleepWithBoxName, DropName];

    private static readonly int Harvest = Animator.StringToHash(HarvestName);
    private static readonly int Convert = Animator.StringToHash(ConvertName);
    private static readonly int Grab = Animator.StringToHash(GrabName);
    private static readonly int Idle = Animator.StringToHash(IdleName);
    private static readonly int FlyFree = Animator.StringToHash(FlyFreeName);
    private static readonly int Sleep = Animator.StringToHash(SleepName);
    private static readonly int SleepWithBox = Animator.StringToHash(SleepWithBoxName);
    private static readonly int Drop = Animator.StringToHash(DropName);

    [SerializeField] private Animator? _animator;

    /// <summary>
    /// Starts at Idle, the controller's default state, so a first SetIdle changes nothing while a
    /// first SetHarvest goes through.
    /// </summary>
    private int _state = Idle;

    public Animator? Animator { get => _animator; set => _animator = value; }

    /// <summary>The hash of the trigger set last.</summary>
    public int State => _state;

    public void SetHarvest() => SetTrigger(Harvest);
    public void SetConvert() => SetTrigger(Convert);
    public void SetGrab() => SetTrigger(Grab);
    public void SetIdle() => SetTrigger(Idle);
    public void SetFlyFree() => SetTrigger(FlyFree);
    public void SetSleep() => SetTrigger(Sleep);
    public void SetSleepWithBox() => SetTrigger(SleepWithBox);
    public void SetDrop() => SetTrigger(Drop);

    private void SetTrigger(int trigger)
    {
        // Without an animator _state stays as it was, so the same request still goes through once
        // one is assigned.
        if (trigger == _state || _animator is null) return;
        // Complete culling could keep an off-screen animator from taking the transition, so it is
        // lifted just for the Update call below.
        _animator.CullingMode = AnimatorCullingMode.CullUpdateTransforms;
        // An earlier trigger that was not consumed would stay set and could later pull the
        // animator back out of the new state.
        _animator.ResetTrigger(_state);
        _animator.SetTrigger(trigger);
        _animator.Update(0f);
        _animator.CullingMode = AnimatorCullingMode.CullCompletely;
        _state = trigger;
    }
}
