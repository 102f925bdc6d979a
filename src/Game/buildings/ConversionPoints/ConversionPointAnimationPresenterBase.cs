/*
 * Subscribes in Start to a conversion point's batch progress and passes each value, with the
 * animator, to the subclass's OnProgress, which sets the parameter.
 */
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>Drives one animator parameter from a conversion point's batch progress.</summary>
public abstract class ConversionPointAnimationPresenterBase : Behaviour
{
    [SerializeField] private ConversionPoint? _conversionPoint;
    [SerializeField] private Animator? _animator;

    public ConversionPoint? ConversionPoint { get => _conversionPoint; set => _conversionPoint = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }

    protected override void Start()
    {
        // Both references are read only here, so they must be set before Start.
        if (_conversionPoint is null || _animator is null) return;
        var animator = _animator;
        // The current value arrives on subscribing, so OnProgress first runs inside Start.
        _conversionPoint.ConversionProgressAsObservable().Subscribe(p => OnProgress(animator, p)).RegisterTo(DestroyCancellationToken);
    }

    protected abstract void OnProgress(Animator animator, float progress);
}
