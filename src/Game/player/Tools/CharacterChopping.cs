using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Interactables;
using Brindlewick.Saltmere.Player.Animations;
using Brindlewick.Saltmere.Player.Appearance;
using R3;

namespace Brindlewick.Saltmere.Player.Tools;

/// <summary>
/// The chopping tool: asks for the chop animation while it is on and something choppable is in reach, and lets
/// the animation set the pace: during each sweep of the clip the skin's sweep volume is on, and every capable
/// choppable it touches is chopped once in that sweep. A sweep in progress is finished before chopping stops.
/// </summary>
public sealed class CharacterChopping : Component, ICharacterToolController
{
    /// <summary>The chopping reach of the character.</summary>
    [SerializeField] private CharacterCapableChoppablesTrigger? _capableChoppablesTrigger;
    /// <summary>The animation proxy whose sweep events pace the chops.</summary>
    [SerializeField] private CharacterSkinAnimationsProxy? _animations;
    private readonly ReactiveProperty<bool> _isToolActiveProp = new(false);
    private readonly ReactiveProperty<PlayerCharacterSkin?> _skinProp = new(null);
    private readonly ReactiveProperty<bool> _isChopToolGoActive = new(false);
    private readonly ReactiveProperty<bool> _isChopSweepGoActive = new(false);
    private readonly HashSet<IChoppable> _choppedThisSweep = [];
    private ReadOnlyReactiveProperty<bool>? _isChoppingRequested;
    private IDisposable? _chopLoop;
    private IDisposable? _sweep;
    private bool _isFinishing;

    public bool IsChoppingRequested => _isChoppingRequested?.CurrentValue ?? false;

    public void Configure(CharacterCapableChoppablesTrigger capableChoppablesTrigger, CharacterSkinAnimationsProxy animations)
    {
        _capableChoppablesTrigger = capableChoppablesTrigger;
        _animations = animations;
    }

    public void SetActive(bool value) => _isToolActiveProp.Value = value;

    public void SetSkin(PlayerCharacterSkin? skin) => _skinProp.Value = skin;

    protected override void Start()
    {
        var trigger = _capableChoppablesTrigger ?? throw new InvalidOperationException($"{nameof(CharacterChopping)} has no capable trigger.");
        var animations = _animations ?? throw new InvalidOperationException($"{nameof(CharacterChopping)} has no animation proxy.");
        _isChoppingRequested = trigger.CapableInteractables.ObserveCountChanged(notifyCurrentCount: true)
            .CombineLatest(_isToolActiveProp, (count, active) => count > 0 && active)
            .DistinctUntilChanged()
            .ToReadOnlyReactiveProperty(false)
            .AddTo(this);

        _skinProp.CombineLatest(_isChopSweepGoActive, (skin, on) => (skin, on))
            .Subscribe(p => p.skin?.ChoppingTool?.SetSweepActive(p.on)).AddTo(this);
        _skinProp.CombineLatest(_isChopToolGoActive, (skin, on) => (skin, on))
            .Subscribe(p => p.skin?.ChoppingTool?.SetToolVisible(p.on)).AddTo(this);
        _skinProp.Select(skin => skin?.Animations is { } skinAnimations && skin.ChoppingTool is { } tool
                ? skinAnimations.IsChoppingSweepTrailActiveProp.Select(on => (tool, on))
                : Observable.Empty<(CharacterChoppingTool tool, bool on)>())
            .Switch()
            .Subscribe(p => p.tool.SetTrailActive(p.on)).AddTo(this);

        _isChoppingRequested.CombineLatest(animations.IsChoppingSweepActiveProp, (requested, sweeping) => (requested, sweeping))
            .Subscribe(p => RunVisuals(animations, p.requested, p.sweeping)).AddTo(this);
        _chopLoop = animations.IsChoppingSweepActiveProp.Subscribe(OnSweepActiveChanged);
        _chopLoop.AddTo(this);
    }

    protected override void OnDestroy()
    {
        _sweep?.Dispose();
        _isToolActiveProp.Dispose();
        _skinProp.Dispose();
        _isChopToolGoActive.Dispose();
        _isChopSweepGoActive.Dispose();
    }

    // Idle until requested; chopping while requested; once no longer requested, the running sweep ends first.
    private void RunVisuals(CharacterSkinAnimationsProxy animations, bool requested, bool sweeping)
    {
        if (!_isChopToolGoActive.Value)
        {
            if (!requested) return;
            animations.SetChopping(true);
            _isChopToolGoActive.Value = true;
            _isFinishing = false;
            return;
        }

        if (requested && !_isFinishing) return;
        _isFinishing = true;
        if (sweeping) return;
        animations.SetChopping(false);
        _isChopToolGoActive.Value = false;
        _isFinishing = false;
        if (requested) RunVisuals(animations, requested, sweeping);
    }

    private void OnSweepActiveChanged(bool sweeping)
    {
        if (sweeping) BeginSweep();
        else EndSweep();
    }

    private void BeginSweep()
    {
        _sweep?.Dispose();
        _choppedThisSweep.Clear();
        _isChopSweepGoActive.Value = true;
        _sweep = _skinProp
            .Select(skin => skin?.ChoppingTool?.OnSweepTriggerEnterAsObservable() ?? Observable.Empty<Collider>())
            .Switch()
            .Subscribe(OnSweepHit);
    }

    private void EndSweep()
    {
        if (_sweep is null) return;
        _sweep.Dispose();
        _sweep = null;
        _isChopSweepGoActive.Value = false;
    }

    private void OnSweepHit(Collider collider)
    {
        if (!collider.GameObject.TryGetComponent<IChoppable>(out var choppable)) return;
        if (!choppable.IsChopCapableProp().CurrentValue) return;
        if (!_choppedThisSweep.Add(choppable)) return;
        try
        {
            choppable.Chop();
        }
        catch (Exception e)
        {
            // A plant that fails to take a hit stops the chopping for the rest of the scene rather than every swing.
            Log.Exception(e);
            EndSweep();
            _chopLoop?.Dispose();
        }
    }
}
