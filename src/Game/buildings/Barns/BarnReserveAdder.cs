/*
 * Empties a barn into the player's reserves while the player is in its trigger. Enter and stay
 * events both lead to AddReserves, which reads the stock into a buffer and, for each kind with
 * something in it, books a delayed reserve add, clears the stock, reports quest progress and
 * starts the particle flight. Construct has to run before the first trigger event, since the three
 * services have no other source.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Interactables.Triggers;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The player walking into the barn takes every stock at once, flown to the HUD as earnings.</summary>
public sealed class BarnReserveAdder : Behaviour
{
    /// <summary>The collection volume.</summary>
    [SerializeField] private PlayerTrigger? _playerTrigger;
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;
    /// <summary>Where the earn flight starts.</summary>
    [SerializeField] private Transform? _earnParticlesSourceAnchor;

    /// <summary>
    /// Reused by every call, because AddReserves runs again on each stay event.
    /// </summary>
    private readonly List<BarnReservesModel.Item> _itemsBuffer = new();
    // The player collects at every pass by the barn: one quest target a kind is made and kept.
    private readonly Dictionary<ReserveKind, BarnCollectQuestTargetData> _collectTargets = new();

    private IReservesService _reservesService = null!;
    private IPublisher _messagePublisher = null!;
    private ReserveEarnParticleSystemService _earnPsService = null!;

    public PlayerTrigger? PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }
    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }
    public Transform? EarnParticlesSourceAnchor { get => _earnParticlesSourceAnchor; set => _earnParticlesSourceAnchor = value; }

    public void Construct(IReservesService reservesService, IPublisher messagePublisher, ReserveEarnParticleSystemService earnPsService)
    {
        _reservesService = reservesService;
        _messagePublisher = messagePublisher;
        _earnPsService = earnPsService;
    }

    public void AddReserves()
    {
        var barn = _buildingModelProvider!.Model.First<BarnReservesModel>();
        barn.GetItems(_itemsBuffer);
        foreach (var item in _itemsBuffer)
        {
            // Kinds without stock are skipped, so the repeated calls while the player stands here
            // publish no empty quest progress and start no empty flights.
            if (item.Amount < 1) continue;
            var handle = _reservesService.AddReserveAmountDelayed(item.ReserveKind, item.Amount, ReserveAddPlacement.BarnEarn);
            // Cleared as soon as the amount is booked; otherwise the next stay event would pay out
            // the same stock again.
            barn.SetAmount(item.ReserveKind, 0);
            _messagePublisher.Publish(new QuestTargetCompleted(CollectTarget(item.ReserveKind), item.Amount));
            // The handle of the delayed add travels with the flight. Without an anchor the flight
            // starts at this object's own position.
            _earnPsService.Emit(item.ReserveKind, item.Amount, (_earnParticlesSourceAnchor ?? Transform).Position, handle);
        }
    }

    private BarnCollectQuestTargetData CollectTarget(ReserveKind kind)
    {
        // Created on the first collection of a kind, then reused.
        if (!_collectTargets.TryGetValue(kind, out var target)) _collectTargets.Add(kind, target = BarnCollectQuestTargetData.Create(kind));
        return target;
    }

    protected override void OnEnable()
    {
        // Subscribing happens only here, so the trigger has to be assigned before the component is
        // enabled.
        if (_playerTrigger is null) return;
        _playerTrigger.OnEnter += OnPlayerEnter;
        _playerTrigger.OnStay += OnPlayerStay;
    }

    protected override void OnDisable()
    {
        if (_playerTrigger is null) return;
        // Mirrors OnEnable; a handler left behind would run twice per event after the next enable.
        _playerTrigger.OnEnter -= OnPlayerEnter;
        _playerTrigger.OnStay -= OnPlayerStay;
    }

    private void OnPlayerEnter(PlayerCharacterMarker player) => AddReserves();

    /// <summary>
    /// Collects what drones or others bring in while the player is already inside, when no new
    /// enter event comes.
    /// </summary>
    private void OnPlayerStay(Trigger<PlayerCharacterMarker>.StayArgs stay) => AddReserves();
}
