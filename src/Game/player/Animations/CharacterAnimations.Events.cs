/*
 * Receives the animation clips' events and turns them into the reactive flags and the step stream
 * that the rest of the class exposes. Start events are checked against the request flags written
 * by SetChopping and SetVacuuming, while end events clear their flag unconditionally.
 */
namespace Brindlewick.Saltmere.Player.Animations;

// The handlers the skins' clips call by name. A sweep or vacuum that starts while its tool is no longer
// requested is the clip playing out, so it does not count.
public sealed partial class CharacterAnimations
{
    /// <summary>
    /// The names are taken with nameof, so renaming a handler changes its constant too; clip events
    /// that carry the name as plain text would have to follow.
    /// </summary>
    public const string ChopSweepStartEvent = nameof(Animator_Internal_OnChopSweepStart);
    public const string ChopSweepEndEvent = nameof(Animator_Internal_OnChopSweepEnd);
    public const string ChopSweepTrailStartEvent = nameof(Animator_Internal_OnChopSweepTrailStart);
    public const string ChopSweepTrailEndEvent = nameof(Animator_Internal_OnChopSweepTrailEnd);
    public const string StepLeftEvent = nameof(Animator_Internal_OnStepLeft);
    public const string StepRightEvent = nameof(Animator_Internal_OnStepRight);
    public const string VacuumingStartEvent = nameof(Animator_Internal_OnVacuumingStart);

    private void Animator_Internal_OnChopSweepStart()
    {
        if (_isChoppingRequested) _isChoppingSweepActiveProp.Value = true;
    }

    private void Animator_Internal_OnChopSweepEnd() => _isChoppingSweepActiveProp.Value = false;

    private void Animator_Internal_OnChopSweepTrailStart()
    {
        if (_isChoppingRequested) _isChoppingSweepTrailActiveProp.Value = true;
    }

    private void Animator_Internal_OnChopSweepTrailEnd() => _isChoppingSweepTrailActiveProp.Value = false;

    private void Animator_Internal_OnStepLeft() => Step(_leftStepAnchor);

    private void Animator_Internal_OnStepRight() => Step(_rightStepAnchor);

    private void Animator_Internal_OnVacuumingStart()
    {
        // No clip event here ends vacuuming; the flag is cleared by SetVacuuming(false).
        if (_isVacuumingRequested) _isVacuumingActiveProp.Value = true;
    }

    private void Step(Engine.Objects.Transform? anchor)
    {
        // Sends the foot's position at the moment of the event. Without an anchor the step is
        // dropped, since there is no place to report.
        if (anchor is not null) _stepsSubject.OnNext(anchor.Position);
    }
}
