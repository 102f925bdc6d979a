/*
 * Copies each progress value unchanged into an animator float, which therefore runs from 0 to 1
 * and drops back between batches.
 */
using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>"Progress" follows the running batch's progress.</summary>
public sealed class ConversionPointProgressAnimationPresenter : ConversionPointAnimationPresenterBase
{
    private static readonly int Progress = Animator.StringToHash("Progress");

    protected override void OnProgress(Animator animator, float progress) => animator.SetFloat(Progress, progress);
}
