using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Analytics;
using Brindlewick.Saltmere.Gameplay.Map;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Player;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Collectables.Map;

/// <summary>
/// A one-time pickup on a tile (a chest): the player walks in and it pays its reward once, at once and gone, or,
/// with an opening animation, when that animation reports it is open.
/// </summary>
public sealed class MapCollectable : Behaviour
{
    /// <summary>The volume the player walks into.</summary>
    [SerializeField, RequiredReference] private PlayerTrigger? _trigger;
    /// <summary>What the collectable pays.</summary>
    [SerializeField] private IQuestRewardData? _reward;

    private Scope? _container;
    private bool _isListening;
    private bool _isCollected;

    /// <summary>Raised when the player enters.</summary>
    public event Action? OnCollected;

    /// <summary>Raised when the player enters, for an opening animation; while it has a listener the reward waits for it.</summary>
    public event Action? OnCollect;

    /// <summary>Raised after the reward was given.</summary>
    public event Action? OnReward;

    public PlayerTrigger? Trigger { get => _trigger; set => _trigger = value; }
    public IQuestRewardData? Reward { get => _reward; set => _reward = value; }

    public void Construct(Scope container) => _container = container;

    protected override void OnEnable()
    {
        // An opened chest stays in the scene; switching its tile off and on must not open it again.
        if (_trigger is null || _isListening || _isCollected) return;
        _trigger.OnEnter += OnPlayerEnter;
        _isListening = true;
    }

    protected override void OnDisable() => StopListening();

    private void StopListening()
    {
        if (!_isListening) return;
        _trigger!.OnEnter -= OnPlayerEnter;
        _isListening = false;
    }

    private void OnPlayerEnter(PlayerCharacterMarker _)
    {
        StopListening();
        _isCollected = true;
        OnCollected?.Invoke();
        if (OnCollect is { } collect)
        {
            collect();
            return;
        }
        GiveReward();
        GameObject.Destroy();
    }

    public void GiveReward()
    {
        var position = Transform.Position;
        var context = SaltmereAnalyticsValues.Coordinate(MapInstantiator.CalculateTileCoordinate(position));
        if (_reward is not null && _container is not null)
        {
            _reward.Give(_container, position, ReserveAddPlacement.MapCollectableRewardEarn, context);
        }
        OnReward?.Invoke();
    }

    /// <summary>Makes a collectable from its template at a world position, under the collectables root.</summary>
    public sealed class Factory : PlaceholderFactory<MapCollectable, Vector3, MapCollectable>;
}
