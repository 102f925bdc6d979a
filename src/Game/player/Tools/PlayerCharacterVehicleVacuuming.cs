using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Sounds;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>A vehicle's vacuum: it works whenever something capable is in its own reach, whatever tool is selected.</summary>
public sealed class PlayerCharacterVehicleVacuuming : Component
{
    /// <summary>The vehicle's own reach.</summary>
    [SerializeField] private CharacterCapableVacuumablesTrigger? _capableVacuumablesTrigger;
    /// <summary>Hit points taken from each vacuumed object per second.</summary>
    [SerializeField] private float _vacuumableHpPerSecond;
    /// <summary>The mouth on the vehicle.</summary>
    [SerializeField] private Transform? _vacuumSource;
    /// <summary>The effect at the mouth.</summary>
    [SerializeField] private VacuumingParticlesView? _particlesView;
    /// <summary>The looping vacuum sound.</summary>
    [SerializeField] private Sound? _sound;
    private VacuumingCore? _vacuumingCore;

    public VacuumingCore? Core => _vacuumingCore;

    public void Configure(CharacterCapableVacuumablesTrigger trigger, float hpPerSecond, Transform vacuumSource,
        VacuumingParticlesView? particlesView, Sound? sound)
    {
        _capableVacuumablesTrigger = trigger;
        _vacuumableHpPerSecond = hpPerSecond;
        _vacuumSource = vacuumSource;
        _particlesView = particlesView;
        _sound = sound;
    }

    protected override void Awake()
    {
        var trigger = _capableVacuumablesTrigger ?? throw new InvalidOperationException($"{nameof(PlayerCharacterVehicleVacuuming)} has no capable trigger.");
        _vacuumingCore = new VacuumingCore(trigger, _vacuumableHpPerSecond, _sound, Context.Clock.Scaled);
    }

    protected override void Start()
    {
        var core = _vacuumingCore!;
        _particlesView?.SetFxParent(_vacuumSource);
        core.SetVacuumSource(_vacuumSource);
        core.Run();
        core.IsVacuumingProp.Subscribe(on =>
        {
            if (on) _particlesView?.Play();
            else _particlesView?.Stop();
        }).AddTo(this);
    }

    protected override void FixedUpdate() => _vacuumingCore?.OnUpdate(Context.Time.FixedDeltaTime);

    protected override void OnDestroy() => _vacuumingCore?.Dispose();
}
