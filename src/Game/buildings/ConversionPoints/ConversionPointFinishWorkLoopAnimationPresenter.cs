/*
 * Sets an animator trigger when the progress passed on by the base class is full.
 */
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>"FinishWorkLoop" fires as each batch completes.</summary>
public sealed class ConversionPointFinishWorkLoopAnimationPresenter : ConversionPointAnimationPresenterBase
{
    private static readonly int FinishWorkLoop = Animator.StringToHash("FinishWorkLoop");

    protected override void OnProgress(Animator animator, float progress)
    {
        // The conversion loop resets progress to 0 between batches, so 1 arrives once per batch.
        if (progress >= 1f) animator.SetTrigger(FinishWorkLoop);
    }
}
