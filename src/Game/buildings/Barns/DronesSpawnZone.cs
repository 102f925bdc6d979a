using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Tweens;
using Brindlewick.Saltmere.Buildings.Effects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Player.Cameras;
using R3;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>
/// The home of one barn drone: the drone is made here once the level stage reaches its required stage, silently
/// when the scene starts at or past it, with a short camera visit when the stage is reached in play. Never twice.
/// </summary>
public sealed class DronesSpawnZone : Behaviour
{
    private const float SpawnDelaySeconds = 0.25f;
    private const float CameraHoldSeconds = 2f;

    /// <summary>Where the drone is made; its home.</summary>
    [SerializeField] private Transform? _spawnPoint;
    /// <summary>The drone's settings; its required stage is the stage from which the zone spawns.</summary>
    [SerializeField, RequiredReference] private DroneData? _droneData;
    /// <summary>The drone template copied.</summary>
    [SerializeField] private GameObject? _droneTemplate;
    /// <summary>Where the camera looks during the spawn in play.</summary>
    [SerializeField, RequiredReference] private CameraTarget? _cameraTarget;
    /// <summary>The effect played when the drone is made in play.</summary>
    [SerializeField] private OneShotFxSpawner? _spawnFxSpawner;

    private ILevelProgressProvider _levelProgressProvider = null!;
    private IMessageBroker _messages = null!;
    private IDronesFactory _factory = null!;
    private bool _spawned;
    private IDisposable? _stageSubscription;

    public Transform? SpawnPoint { get => _spawnPoint; set => _spawnPoint = value; }
    public DroneData? DroneData { get => _droneData; set => _droneData = value; }
    public GameObject? DroneTemplate { get => _droneTemplate; set => _droneTemplate = value; }
    public CameraTarget? CameraTarget { get => _cameraTarget; set => _cameraTarget = value; }
    public OneShotFxSpawner? SpawnFxSpawner { get => _spawnFxSpawner; set => _spawnFxSpawner = value; }

    /// <summary>Whether the zone has started its spawn.</summary>
    public bool IsSpawned => _spawned;

    public void Construct(IDronesFactory factory, ILevelProgressProvider levelProgressProvider, IMessageBroker messages)
    {
        _factory = factory;
        _levelProgressProvider = levelProgressProvider;
        _messages = messages;
    }

    protected override void Start()
    {
        _stageSubscription = _messages.Receive<LevelStageUp>().Subscribe(_ => TrySpawn(withCutScene: true));
        TrySpawn(withCutScene: false);
    }

    protected override void OnDestroy()
    {
        _stageSubscription?.Dispose();
        if (_cameraTarget is not null) _cameraTarget.Focused -= OnFocused;
    }

    private void TrySpawn(bool withCutScene)
    {
        if (_spawned || _droneData is null || _levelProgressProvider.Stage < _droneData.LevelRequired) return;
        _spawned = true;
        if (!withCutScene || _cameraTarget is null)
        {
            CreateDrone();
            return;
        }
        _cameraTarget.Focused += OnFocused;
        _cameraTarget.RequestCamera();
    }

    private void OnFocused()
    {
        _cameraTarget!.Focused -= OnFocused;
        Context.Tweens.Sequence()
            .AppendInterval(SpawnDelaySeconds)
            .AppendCallback(() =>
            {
                _spawnFxSpawner?.Play();
                CreateDrone();
            })
            .AppendInterval(CameraHoldSeconds)
            .AppendCallback(() => _cameraTarget.FinishCameraFocus())
            .SetLink(GameObject);
    }

    private void CreateDrone()
    {
        if (_droneTemplate is null) return;
        var point = _spawnPoint ?? Transform;
        _factory.Create(new DroneParams(point.Position, point.Rotation, _droneData!, _droneTemplate));
    }
}
