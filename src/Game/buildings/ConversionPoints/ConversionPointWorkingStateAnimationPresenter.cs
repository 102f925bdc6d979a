using Brindlewick.Engine.Animation;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>"IsWorking" is on while the running batch has made any progress.</summary>
public sealed class ConversionPointWorkingStateAnimationPresenter : ConversionPointAnimationPresenterBase
{
    private static readonly int IsWorking = Animator.StringToHash("IsWorking");

    protected override void OnProgress(Animator animator, float progress) => animator.SetBool(IsWorking, progress > 0f);
}
