using Brindlewick.Saltmere.Data;
using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Player.Tools;
using R3;

namespace Brindlewick.Saltmere.Player.Animations;

/// <summary>
/// A skin's animations: writes the inputs into the skin's animator and turns the clips' events into the sweep,
/// trail and vacuuming flags and the footsteps stream. The event handlers are called by name from the clips.
/// </summary>
public sealed partial class CharacterAnimations : Component, ICharacterAnimations
{
    /// <summary>The skin's animator; it must sit on this object so that its clip events reach the handlers.</summary>
    [SerializeField, RequiredReference] private Animator? _animator;
    /// <summary>The left foot, where left steps are reported.</summary>
    [SerializeField] private Transform? _leftStepAnchor;
    /// <summary>The right foot, where right steps are reported.</summary>
    [SerializeField] private Transform? _rightStepAnchor;
    private readonly ReactiveProperty<bool> _isChoppingSweepActiveProp = new(false);
    private readonly ReactiveProperty<bool> _isChoppingSweepTrailActiveProp = new(false);
    private readonly ReactiveProperty<bool> _isVacuumingActiveProp = new(false);
    private readonly Subject<Vector3> _stepsSubject = new();
    private bool _isChoppingRequested;
    private bool _isVacuumingRequested;

    public ReadOnlyReactiveProperty<bool> IsChoppingSweepActiveProp => _isChoppingSweepActiveProp;

    public ReadOnlyReactiveProperty<bool> IsChoppingSweepTrailActiveProp => _isChoppingSweepTrailActiveProp;

    public ReadOnlyReactiveProperty<bool> IsVacuumingActiveProp => _isVacuumingActiveProp;

    public Observable<Vector3> StepsAsObservable => _stepsSubject;

    public Animator? Animator => _animator;

    public void Configure(Animator animator, Transform leftStepAnchor, Transform rightStepAnchor)
    {
        _animator = animator;
        _leftStepAnchor = leftStepAnchor;
        _rightStepAnchor = rightStepAnchor;
    }

    public void SetRunning(bool value) => _animator?.SetBool(CharacterAnimatorParameters.IsRunning, value);

    public void SetChopping(bool value)
    {
        _animator?.SetBool(CharacterAnimatorParameters.IsChopping, value);
        _isChoppingRequested = value;
        if (value) return;
        _isChoppingSweepActiveProp.Value = false;
        _isChoppingSweepTrailActiveProp.Value = false;
    }

    public void SetRunPower(float value) => _animator?.SetFloat(CharacterAnimatorParameters.RunPower, value);

    public void SetVacuuming(bool value)
    {
        _animator?.SetBool(CharacterAnimatorParameters.IsVacuuming, value);
        _isVacuumingRequested = value;
        if (value) return;
        _isVacuumingActiveProp.Value = false;
        _animator?.Update(0f);
    }

    public void SetVehicleUfo(bool value) => _animator?.SetBool(CharacterAnimatorParameters.IsVehicleUfo, value);

    public void ActivateToolKindLayers(CharacterToolKind kind)
    {
        if (_animator is null) return;
        foreach (var (other, layers) in ToolKindLayerBindings.Entries)
        {
            if (other == kind) continue;
            foreach (var layer in layers) SetLayerWeight(layer, 0f);
        }

        foreach (var (own, layers) in ToolKindLayerBindings.Entries)
        {
            if (own != kind) continue;
            foreach (var layer in layers) SetLayerWeight(layer, 1f);
        }
    }

    protected override void OnDestroy()
    {
        _isChoppingSweepActiveProp.Dispose();
        _isChoppingSweepTrailActiveProp.Dispose();
        _isVacuumingActiveProp.Dispose();
        _stepsSubject.Dispose();
    }

    private void SetLayerWeight(int layer, float weight)
    {
        if (layer < _animator!.LayerCount) _animator.SetLayerWeight(layer, weight);
    }
}
