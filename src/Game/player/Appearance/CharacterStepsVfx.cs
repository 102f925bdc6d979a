using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Utils.Pool;
using R3;

namespace Brindlewick.Saltmere.Player.Appearance;

/// <summary>
/// A puff of dust at every footstep of the current skin. Puffs are pooled: each one is switched off and kept
/// for reuse once it has played.
/// </summary>
public sealed class CharacterStepsVfx : Behaviour
{
    /// <summary>Seconds of scaled game time a puff stays on before it returns to the pool.</summary>
    public const float EffectSeconds = 2f;

    /// <summary>The footstep effect to copy.</summary>
    [SerializeField] private GameObject? _fxTemplate;
    /// <summary>The animation proxy whose steps are answered.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    /// <summary>Where new effects are placed, keeping their world position.</summary>
    [SerializeField] private Transform? _fxRoot;
    private readonly TimedEffectCopies _puffs = new(EffectSeconds);

    /// <summary>Puffs waiting for reuse.</summary>
    public int PooledCount => _puffs.FreeCount;

    public void Configure(GameObject fxTemplate, CharacterSkinAnimationsProxy animations, Transform fxRoot)
    {
        _fxTemplate = fxTemplate;
        _animations = animations;
        _fxRoot = fxRoot;
    }

    protected override void Start() => _animations?.StepsAsObservable.Subscribe(OnStep).AddTo(this);

    protected override void Update() => _puffs.ReturnDue(Context.Time.TimeAsDouble);

    private void OnStep(Vector3 position)
    {
        if (_fxTemplate is null) return;
        var fx = _puffs.Play(_fxTemplate, _fxRoot ?? Transform, Context.Time.TimeAsDouble, position);
        fx.GetComponent<ParticleSystem>()?.Play();
    }
}
