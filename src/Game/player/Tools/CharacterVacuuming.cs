using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using Brindlewick.Saltmere.Sounds;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>An on-foot vacuum of the character (regular or super): its core drains what is in reach while the tool is on, and the skin shows it.</summary>
public sealed class CharacterVacuuming : Component, ICharacterToolController
{
    /// <summary>The vacuum's reach.</summary>
    [SerializeField] private CharacterCapableVacuumablesTrigger? _capableVacuumablesTrigger;
    /// <summary>The animation proxy told when vacuuming starts and stops.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    /// <summary>Hit points taken from each vacuumed object per second.</summary>
    [SerializeField] private float _vacuumableHpPerSecond;
    /// <summary>The effect at the mouth.</summary>
    [SerializeField] private VacuumingParticlesView? _particlesView;
    /// <summary>The looping vacuum sound.</summary>
    [SerializeField] private Sound? _sound;
    private VacuumingCore? _vacuumingCore;
    // Off until the tool switcher turns it on, so a vacuum that is not the selected tool never hums for a frame at start.
    private bool _pendingActive;
    private Engine.Objects.Transform? _pendingSource;

    public VacuumingCore? Core => _vacuumingCore;

    public void Configure(CharacterCapableVacuumablesTrigger trigger, CharacterSkinAnimationsProxy animations, float hpPerSecond,
        VacuumingParticlesView particlesView, Sound? sound)
    {
        _capableVacuumablesTrigger = trigger;
        _animations = animations;
        _vacuumableHpPerSecond = hpPerSecond;
        _particlesView = particlesView;
        _sound = sound;
    }

    public void SetActive(bool value)
    {
        _pendingActive = value;
        _vacuumingCore?.SetActive(value);
    }

    public void SetSkin(PlayerCharacterSkin? skin)
    {
        _pendingSource = skin?.VacuumSource;
        _vacuumingCore?.SetVacuumSource(_pendingSource);
        _particlesView?.SetFxParent(_pendingSource);
    }

    protected override void Awake()
    {
        var trigger = _capableVacuumablesTrigger ?? throw new InvalidOperationException($"{nameof(CharacterVacuuming)} has no capable trigger.");
        _vacuumingCore = new VacuumingCore(trigger, _vacuumableHpPerSecond, _sound, Context.Clock.Scaled);
        _vacuumingCore.SetActive(_pendingActive);
        _vacuumingCore.SetVacuumSource(_pendingSource);
    }

    protected override void Start()
    {
        var core = _vacuumingCore!;
        core.Run();
        if (_animations is not { } animations) return;
        core.IsVacuumingProp.Subscribe(animations.SetVacuuming).AddTo(this);
        core.IsVacuumingProp.CombineLatest(animations.IsVacuumingActiveProp, (vacuuming, active) => vacuuming && active)
            .DistinctUntilChanged()
            .Subscribe(on =>
            {
                if (on) _particlesView?.Play();
                else _particlesView?.Stop();
            })
            .AddTo(this);
    }

    protected override void FixedUpdate() => _vacuumingCore?.OnUpdate(Context.Time.FixedDeltaTime);

    protected override void OnDestroy() => _vacuumingCore?.Dispose();
}
