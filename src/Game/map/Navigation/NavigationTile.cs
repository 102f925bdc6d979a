using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Map.Areas;
using R3;

namespace Brindlewick.Saltmere.Map.Navigation;

/// <summary>
/// The walkable ground of a tile for the navigation meshes. A tile outside locked zones asks the controllers to add
/// it once, when it is first enabled; a tile in a zone whose locker has not let it in yet waits, checking every
/// frame, until the locker completes or the whole zone is unlocked, and then asks once.
/// </summary>
public sealed class NavigationTile : Behaviour, INavigationTile
{
    /// <summary>Root of the colliders whose boxes are the tile's walkable ground.</summary>
    [SerializeField] private Transform? _navigationColliders;

    /// <summary>Set on the tile that carries a map area's shop.</summary>
    [SerializeField] private MapAreaShopState? _mapAreaShop;

    private Vector2Int _coordinate;
    private bool _isLockerSet;
    private IMessageBroker? _messages;
    private ReadOnlyReactiveProperty<bool>? _isLockerCompletedProp;
    private Func<bool>? _isZoneTilesUnlocked;
    private bool _registered;

    /// <summary>False while the tile waits for its zone's locker.</summary>
    public bool CanRegister => !_isLockerSet;

    public Transform? NavigationColliders { get => _navigationColliders; set => _navigationColliders = value; }

    public MapAreaShopState? MapAreaShop { get => _mapAreaShop; set => _mapAreaShop = value; }

    public Vector2Int Coordinate => _coordinate;

    /// <summary>
    /// Injected by the tile's scope before the tile first runs. <paramref name="isLockerCompletedProp"/> is whether
    /// the zone locker at the tile's coordinate is complete (the tile disposes it); <paramref name="isZoneTilesUnlocked"/>
    /// tells whether every tile of the locker's zone is unlocked.
    /// </summary>
    public void Construct(Vector2Int coordinate, bool isLockerSet, IMessageBroker messages,
        ReadOnlyReactiveProperty<bool> isLockerCompletedProp, Func<bool> isZoneTilesUnlocked)
    {
        _coordinate = coordinate;
        _isLockerSet = isLockerSet;
        _messages = messages;
        _isLockerCompletedProp = isLockerCompletedProp;
        _isZoneTilesUnlocked = isZoneTilesUnlocked;
    }

    protected override void OnEnable()
    {
        if (_registered || _isLockerSet || _messages is null) return;
        _messages.Publish(new NavigationTileRegisterRequest(this));
        _registered = true;
    }

    protected override void Update()
    {
        if (!_isLockerSet || _messages is null) return;
        if (_isLockerCompletedProp?.CurrentValue != true && _isZoneTilesUnlocked?.Invoke() != true) return;
        _isLockerSet = false;
        _messages.Publish(new NavigationTileRegisterRequest(this));
    }

    protected override void OnDestroy() => _isLockerCompletedProp?.Dispose();
}
