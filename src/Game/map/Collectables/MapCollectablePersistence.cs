using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Collectables.Map.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Collectables.Map;

/// <summary>
/// Remembers in the map collectables file that a collectable paid, so it never comes back; one without an id is
/// not remembered and returns in every run.
/// </summary>
public sealed class MapCollectablePersistence : Behaviour
{
    /// <summary>The collectable's id; keys its record.</summary>
    [SerializeField] private MapCollectableId? _id;
    /// <summary>The collectable remembered.</summary>
    [SerializeField, RequiredReference] private MapCollectable? _collectable;

    private MapCollectablesStorageService? _storage;
    private IdModel? _idModel;
    private MapCollectableCollectedModel? _collectedModel;
    private bool _isListening;

    public MapCollectableId? Id { get => _id; set => _id = value; }
    public MapCollectable? Collectable { get => _collectable; set => _collectable = value; }

    public void Construct(MapCollectablesStorageService storage)
    {
        _storage = storage;
        if (_id is not null) _idModel = new IdModel { Id = _id.ToString() };
    }

    protected override void OnEnable()
    {
        if (_idModel is null || _storage is null || _collectable is null) return;
        _collectedModel = _storage.GetOrCreate(_idModel).GetOrAdd<MapCollectableCollectedModel>();
        if (_collectedModel.Collected)
        {
            GameObject.Destroy();
            return;
        }
        _collectable.OnReward += OnReward;
        _isListening = true;
    }

    protected override void OnDisable()
    {
        if (!_isListening) return;
        _collectable!.OnReward -= OnReward;
        _isListening = false;
    }

    private void OnReward() => _collectedModel!.Collected = true;
}
