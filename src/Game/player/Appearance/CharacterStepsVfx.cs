using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Animations;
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
    private readonly Stack<GameObject> _fxPool = new();

    /// <summary>Puffs waiting for reuse.</summary>
    public int PooledCount => _fxPool.Count;

    public void Configure(GameObject fxTemplate, CharacterSkinAnimationsProxy animations, Transform fxRoot)
    {
        _fxTemplate = fxTemplate;
        _animations = animations;
        _fxRoot = fxRoot;
    }

    protected override void Start() => _animations?.StepsAsObservable.Subscribe(OnStep).AddTo(this);

    private void OnStep(Vector3 position)
    {
        if (_fxTemplate is null) return;
        GameObject fx;
        if (_fxPool.Count == 0)
        {
            fx = GameObject.Instantiate(_fxTemplate, position, Quaternion.Identity, _fxRoot ?? Transform);
        }
        else
        {
            fx = _fxPool.Pop();
            fx.Transform.Position = position;
            fx.SetActive(true);
        }

        fx.GetComponent<ParticleSystem>()?.Play();
        ReturnLater(fx).Forget();
    }

    private async ValueTask ReturnLater(GameObject fx)
    {
        await Frames.Delay(EffectSeconds, TimeKind.Scaled, DestroyCancellationToken);
        if (!fx.IsAlive()) return;
        fx.SetActive(false);
        _fxPool.Push(fx);
    }
}
