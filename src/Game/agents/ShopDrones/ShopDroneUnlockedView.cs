using System.Numerics;
using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Haptics;
using Brindlewick.Saltmere.Sounds;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>
/// The drone figure of a shop drone's wake-up: asleep on the spawner tile, it wakes, walks to its place at the shop
/// under its own camera, turns to the shop while growing to full size, cheers and slides into the working drone's
/// exact place. Each operation completes when its part of the show is over.
/// </summary>
public sealed class ShopDroneUnlockedView : Behaviour
{
    private static readonly int WakeUp = Animator.StringToHash("WakeUp");
    private static readonly int Move = Animator.StringToHash("Move");
    private static readonly int Idle = Animator.StringToHash("Idle");
    private static readonly int Happy = Animator.StringToHash("Happy");
    private const float WakeUpSeconds = 0.2f;
    private const float WakeUpFxSeconds = 2.3f;
    private const float HappinessSeconds = 2.5f;
    private const float ArrivalThreshold = 0.1f;
    private const float PlacementStepSeconds = 0.3f;
    /// <summary>
    /// Seconds of game time the walk to the mark may take: the walk holds the joystick, so a mark the figure cannot
    /// reach must not hold it for good. A few times the walk's usual length.
    /// </summary>
    public const float MaxWalkSeconds = 12f;

    /// <summary>Walks the figure; its transform is the one that turns and slides.</summary>
    [SerializeField] private NavMeshAgent? _navMeshAgent;
    /// <summary>Answers "WakeUp", "Move", "Idle" and "Happy".</summary>
    [SerializeField] private Animator? _animator;
    /// <summary>The figure's own camera, live only while the figure holds the focus.</summary>
    [SerializeField] private VirtualCamera? _virtualCamera;
    [SerializeField] private OneShotFxSpawner? _wakeUpFxSpawner;
    [SerializeField] private Sound? _wakeUpSound;
    [SerializeField] private Sound? _happinessSound;
    /// <summary>The part that grows to full size on arrival.</summary>
    [SerializeField] private Transform? _scaleRoot;

    private Vector3 _destination;
    private double _walkDeadline = double.PositiveInfinity;
    private CameraBrain _cameraBrain = null!;
    private IHapticsService _hapticsService = null!;

    public NavMeshAgent? NavMeshAgent { get => _navMeshAgent; set => _navMeshAgent = value; }
    public Animator? Animator { get => _animator; set => _animator = value; }
    public VirtualCamera? VirtualCamera { get => _virtualCamera; set => _virtualCamera = value; }
    public OneShotFxSpawner? WakeUpFxSpawner { get => _wakeUpFxSpawner; set => _wakeUpFxSpawner = value; }
    public Sound? WakeUpSound { get => _wakeUpSound; set => _wakeUpSound = value; }
    public Sound? HappinessSound { get => _happinessSound; set => _happinessSound = value; }
    public Transform? ScaleRoot { get => _scaleRoot; set => _scaleRoot = value; }

    /// <summary>Where the figure walks: the world position of the shop's spawn mark.</summary>
    public Vector3 Destination => _destination;

    public void Construct(Vector3 destination, CameraBrain cameraBrain, IHapticsService hapticsService)
    {
        _destination = destination;
        _cameraBrain = cameraBrain;
        _hapticsService = hapticsService;
    }

    protected override void Awake() => UnfocusCamera();

    /// <summary>Makes the figure's camera live and completes when the brain has blended to it.</summary>
    public async Task FocusCameraAsync(CancellationToken ct)
    {
        if (_virtualCamera is not null) _virtualCamera.Enabled = true;
        _cameraBrain.ManualUpdate();
        await _cameraBrain.WaitForBlendCompletionAsync(ct);
    }

    public void UnfocusCamera()
    {
        if (_virtualCamera is not null) _virtualCamera.Enabled = false;
    }

    /// <summary>Wakes up with its effect, then walks towards the mark until <paramref name="threshold"/> is left.</summary>
    public async Task MoveToDestinationProximityAsync(float threshold, CancellationToken ct)
    {
        _animator?.SetTrigger(WakeUp);
        _wakeUpSound?.Play();
        await Frames.Delay(WakeUpSeconds, TimeKind.Scaled, ct);
        _wakeUpFxSpawner?.Play();
        _hapticsService.ButtonClick();
        await Frames.Delay(WakeUpFxSeconds, TimeKind.Scaled, ct);
        _navMeshAgent?.SetDestination(_destination);
        _walkDeadline = Context.Time.TimeAsDouble + MaxWalkSeconds;
        _animator?.SetTrigger(Move);
        await WaitForDestinationAsync(threshold, ct);
    }

    public Task CompleteDestinationReachAsync(CancellationToken ct) => WaitForDestinationAsync(ArrivalThreshold, ct);

    /// <summary>Leaves the mesh, turns to face <paramref name="lookAtPosition"/> while growing to full size, then idles.</summary>
    public async Task LookAtAndGoIdleAsync(Vector3 lookAtPosition, float duration, CancellationToken ct)
    {
        var root = Root;
        if (_navMeshAgent is not null) _navMeshAgent.Enabled = false;
        var sequence = Context.Tweens.Sequence().SetLink(GameObject)
            .Append(Context.Tweens.LookAt(root, lookAtPosition, duration));
        if (_scaleRoot is not null) sequence.Join(Context.Tweens.Scale(_scaleRoot, 1f, duration));
        await sequence.AwaitCompletionAsync(ct);
        _animator?.SetTrigger(Idle);
    }

    public async Task PlayHappinessAsync(CancellationToken ct)
    {
        _animator?.SetTrigger(Happy);
        _happinessSound?.Play();
        await Frames.Delay(HappinessSeconds, TimeKind.Scaled, ct);
    }

    /// <summary>Slides to <paramref name="position"/>, then turns to <paramref name="rotation"/>, 0.3 s each.</summary>
    public Task FinalizePlacementAsync(Vector3 position, Quaternion rotation, CancellationToken ct)
    {
        var root = Root;
        return Context.Tweens.Sequence().SetLink(GameObject)
            .Append(Context.Tweens.Move(root, position, PlacementStepSeconds))
            .Append(Context.Tweens.Rotate(root, rotation, PlacementStepSeconds))
            .AwaitCompletionAsync(ct);
    }

    private Transform Root => _navMeshAgent?.Transform ?? Transform;

    // Past the walk's deadline the figure is put on its mark, with a warning, and the show goes on.
    private async Task WaitForDestinationAsync(float threshold, CancellationToken ct)
    {
        while (!ct.IsCancellationRequested && !(_navMeshAgent?.IsDestinationReached(threshold) ?? true))
        {
            if (Context.Time.TimeAsDouble >= _walkDeadline)
            {
                Log.Warning($"The drone figure '{GameObject.Name}' did not reach its mark at {_destination} within {MaxWalkSeconds} s; it is put there.");
                Root.Position = _destination;
                _navMeshAgent?.ResetPath();
                return;
            }
            await Frames.Yield(FrameTiming.Update, CancellationToken.None);
        }
    }

    /// <summary>Makes the figure at a spawner tile's centre, walking to the mark's world position.</summary>
    public sealed class Factory : PlaceholderFactory<Vector3, ShopDroneSpawnMark, ShopDroneUnlockedView>;
}
