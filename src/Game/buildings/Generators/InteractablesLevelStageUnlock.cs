/*
 * Switches an interactable between a locked and an unlocked look, and publishes the result through
 * IsUnlocked. Start applies the current level stage at once, then each LevelStageUp message runs
 * the same check. When a message brings exactly the unlock stage and a camera target is set, the
 * unlock waits until the camera reports focus, and a tween sequence then finishes it. Construct
 * must run before Start, which uses both services.
 */
using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Buildings.Generators;

/// <summary>
/// Keeps an interactable locked, greyed and without its working parts until a level stage is reached; reaching
/// exactly that stage during play unlocks it with a camera visit and a scale-in.
/// </summary>
public sealed class InteractablesLevelStageUnlock : Behaviour
{
    /// <summary>
    /// Paces the sequence: a wait of 0.25 s, a scale-in of 0.25 s, and the camera released 0.5 s
    /// after the scale-in begins, 0.75 s in all.
    /// </summary>
    private const float UnlockStepSeconds = 0.25f;

    /// <summary>The level stage that unlocks.</summary>
    [SerializeField] private int _unlockStage = 1;
    /// <summary>Objects that exist only while unlocked.</summary>
    [SerializeField] private List<GameObject> _lockedGameObjects = new();
    [SerializeField] private GameObject? _lockedUi;
    [SerializeField] private GameObject? _unlockedUi;
    [SerializeField] private OneShotFxSpawner? _unlockFxSpawner;
    /// <summary>
    /// What grows from zero at the unlock; this component's own transform when unset.
    /// </summary>
    [SerializeField] private Transform? _unlockScaleTweenRoot;
    /// <summary>Optional: the camera visits it at the unlock.</summary>
    [SerializeField, RequiredReference] private CameraTarget? _cameraTarget;
    /// <summary>They give the locked look.</summary>
    [SerializeField] private List<MaterialsSwitcher> _materialsSwitchers = new();

    private ILevelProgressProvider _levelProgressProvider = null!;
    private IMessageBroker _messages = null!;
    /// <summary>
    /// True from the camera request until the camera is released, so for the last 0.5 s it overlaps
    /// with IsUnlocked.
    /// </summary>
    private bool _isUnlocking;
    private IDisposable? _stageSubscription;

    public int UnlockStage { get => _unlockStage; set => _unlockStage = value; }
    public List<GameObject> LockedGameObjects { get => _lockedGameObjects; set => _lockedGameObjects = value ?? new(); }
    public GameObject? LockedUi { get => _lockedUi; set => _lockedUi = value; }
    public GameObject? UnlockedUi { get => _unlockedUi; set => _unlockedUi = value; }
    public OneShotFxSpawner? UnlockFxSpawner { get => _unlockFxSpawner; set => _unlockFxSpawner = value; }
    public Transform? UnlockScaleTweenRoot { get => _unlockScaleTweenRoot; set => _unlockScaleTweenRoot = value; }
    public CameraTarget? CameraTarget { get => _cameraTarget; set => _cameraTarget = value; }
    public List<MaterialsSwitcher> MaterialsSwitchers { get => _materialsSwitchers; set => _materialsSwitchers = value ?? new(); }

    /// <summary>Read by the interactables it guards: they act only while it is true.</summary>
    public bool IsUnlocked { get; private set; }

    public bool IsUnlocking => _isUnlocking;

    public void Construct(ILevelProgressProvider levelProgressProvider, IMessageBroker messages)
    {
        _levelProgressProvider = levelProgressProvider;
        _messages = messages;
    }

    protected override void Start()
    {
        UpdateUnlock(_levelProgressProvider.Stage, requestCamera: false);
        _stageSubscription = _messages.Receive<LevelStageUp>().Subscribe(m => UpdateUnlock(m.Stage, _cameraTarget is not null));
    }

    protected override void OnDestroy()
    {
        _stageSubscription?.Dispose();
        // Covers destruction between the camera request and the focus; removing a handler that is
        // not attached does nothing.
        if (_cameraTarget is not null) _cameraTarget.Focused -= OnFocused;
    }

    /// <summary>
    /// With unlock stage 3, stage 2 locks and stage 4 unlocks at once. Stage 3 unlocks at once when
    /// no camera is requested, as from Start, and otherwise begins the camera visit.
    /// </summary>
    private void UpdateUnlock(int stage, bool requestCamera)
    {
        // A stage message during a visit is ignored, so it can neither start a second visit nor
        // cut the sequence short.
        if (_isUnlocking) return;
        if (stage < _unlockStage) Unlock(false);
        else if (stage > _unlockStage || !requestCamera) Unlock(true);
        else
        {
            _isUnlocking = true;
            // Attached before the request, so a focus reported during that call is not missed.
            _cameraTarget!.Focused += OnFocused;
            _cameraTarget.RequestCamera();
        }
    }

    private void OnFocused()
    {
        // Detached first, so later focus events on the same target do not replay the unlock.
        _cameraTarget!.Focused -= OnFocused;
        var root = _unlockScaleTweenRoot ?? Transform;
        // Read before the callback sets the scale to zero, because it is the size the tween must
        // return to.
        var scale = root.LocalScale;
        var tweens = Context.Tweens;
        tweens.Sequence()
            .AppendInterval(UnlockStepSeconds)
            .AppendCallback(() =>
            {
                // Zeroed before Unlock activates the parts, so they do not appear at full size
                // before growing.
                root.LocalScale = Vector3.Zero;
                tweens.Scale(root, scale, UnlockStepSeconds).SetEase(Ease.OutBack).SetLink(GameObject);
                _unlockFxSpawner?.Play();
                Unlock(true);
            })
            .AppendInterval(UnlockStepSeconds * 2f)
            .AppendCallback(() =>
            {
                _cameraTarget.FinishCameraFocus();
                _isUnlocking = false;
            })
            .SetLink(GameObject);
    }

    /// <summary>
    /// Repeating a call with the same value is expected, since each stage message outside a visit
    /// ends up here or starts a visit. IsUnlocked changes last, so code that runs during the
    /// switching still reads the old value.
    /// </summary>
    private void Unlock(bool unlocked)
    {
        _lockedUi?.SetActive(!unlocked);
        _unlockedUi?.SetActive(unlocked);
        foreach (var locked in _lockedGameObjects) locked.SetActive(unlocked);
        foreach (var switcher in _materialsSwitchers)
        {
            if (unlocked) switcher.SwitchToInitial();
            else switcher.SwitchToDefined();
        }
        IsUnlocked = unlocked;
    }
}
