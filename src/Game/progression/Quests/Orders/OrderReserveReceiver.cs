using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Interactables.Triggers;

namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>
/// The delivery area of an order board: while the player stands in it, everything the open board's delivery
/// quests still need and the player holds is taken at once and reported as delivered.
/// </summary>
public sealed class OrderReserveReceiver : Behaviour
{
    /// <summary>The board's manager.</summary>
    [SerializeField] private ParallelQuestContainerManager _parallelQuestContainerManager = null!;
    /// <summary>The delivery area.</summary>
    [SerializeField] private PlayerTrigger _playerTrigger = null!;

    private IReservesService _reservesService = null!;
    private IPublisher _messagePublisher = null!;
    // The open board's quests, copied since a delivery that finishes the board changes its list; kept, as the
    // player standing on the pad delivers every frame.
    private readonly List<IQuest> _deliveringQuests = [];

    public ParallelQuestContainerManager ParallelQuestContainerManager { get => _parallelQuestContainerManager; set => _parallelQuestContainerManager = value; }

    public PlayerTrigger PlayerTrigger { get => _playerTrigger; set => _playerTrigger = value; }

    public void Construct(IReservesService reservesService, IPublisher messagePublisher)
    {
        _reservesService = reservesService;
        _messagePublisher = messagePublisher;
    }

    protected override void OnEnable()
    {
        _playerTrigger.OnEnter += OnEnter;
        _playerTrigger.OnStay += OnStay;
    }

    protected override void OnDisable()
    {
        _playerTrigger.OnEnter -= OnEnter;
        _playerTrigger.OnStay -= OnStay;
    }

    private void OnEnter(PlayerCharacterMarker _) => Deliver();

    private void OnStay(Trigger<PlayerCharacterMarker>.StayArgs _) => Deliver();

    // A delivery that finishes the board rewards it inside this loop; the quests after it are then no longer running.
    private void Deliver()
    {
        if (_parallelQuestContainerManager.CooldownTimer > 0f) return;
        _deliveringQuests.AddRange(_parallelQuestContainerManager.GetAllQuests());
        foreach (var quest in _deliveringQuests)
        {
            if (quest.State != QuestState.Running || quest.Data.Target is not DeliverReservesQuestTargetData { ReserveKind: { } kind }) continue;
            var amount = Math.Min(_reservesService.GetReserveAmountProp(kind).CurrentValue, quest.Data.Amount - quest.Amount);
            if (amount <= 0) continue;
            _reservesService.ConsumeReserveAmount(kind, amount, ReserveConsumePlacement.Order);
            _messagePublisher.Publish(new QuestTargetCompleted(DeliverReservesQuestTargetData.Create(kind), amount));
        }
        _deliveringQuests.Clear();
    }
}
