/*
 * Wires a reserves service to its table, storage and broker, and records what it announces in
 * lists for the tests to read. The constructor subscribes before anyone can call Initialize, which
 * it leaves to the test, so additions replayed at a start are recorded too. Passing in a folder
 * lets a second fixture continue from the files of a first.
 */
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Tests.Core.Persistence;
using R3;

namespace Brindlewick.Saltmere.Tests.Core.Reserves;

/// <summary>
/// A reserves service over a save folder of its own with two kinds, coins (starting at 5) and wood (starting at
/// 0); it notes every quest message and every addition and consumption record.
/// </summary>
internal sealed class ReservesFixture : IDisposable
{
    public static readonly ReserveKind Coins = new("Coins", "0b0e7a5e-1111-4a8e-9c1d-000000000001");
    public static readonly ReserveKind Wood = new("Wood", "0b0e7a5e-1111-4a8e-9c1d-000000000002");
    /// <summary>
    /// Left out of the table built below, so the service must treat it as a kind it does not know.
    /// </summary>
    public static readonly ReserveKind Unknown = new("Stone", "0b0e7a5e-1111-4a8e-9c1d-000000000009");

    private readonly CompositeDisposable _subscriptions = new();

    public ReservesFixture(SaveFolder? folder = null)
    {
        // The fixture disposes a folder passed in just like its own, so of two fixtures sharing
        // one, only the last may be disposed.
        Folder = folder ?? new SaveFolder();
        Storage = Folder.Reserves();
        Kinds = new ReserveKindsData(new ReserveKindsData.Binding(Coins, 5), new ReserveKindsData.Binding(Wood));
        Service = new ReservesServiceImpl(Kinds, Storage, Broker);
        Broker.Receive<QuestTargetCompleted>().Subscribe(QuestMessages.Add).AddTo(_subscriptions);
        Service.ObserveReserveAdditions().Subscribe(Additions.Add).AddTo(_subscriptions);
        Service.ObserveReserveConsumptions().Subscribe(Consumptions.Add).AddTo(_subscriptions);
    }

    public SaveFolder Folder { get; }
    public ReserveKindsStorageService Storage { get; }
    public ReserveKindsData Kinds { get; }
    public MessageBroker Broker { get; } = new();
    public ReservesServiceImpl Service { get; }
    public List<QuestTargetCompleted> QuestMessages { get; } = [];
    public List<ReserveAmountChangeUnit<ReserveAddPlacement>> Additions { get; } = [];
    public List<ReserveAmountChangeUnit<ReserveConsumePlacement>> Consumptions { get; } = [];

    public int Amount(ReserveKind kind) => Service.GetReserveAmountProp(kind).CurrentValue;

    /// <summary>
    /// Zero means that all three lists are empty; the per-kind stream of amount changes is not
    /// counted here.
    /// </summary>
    public int NotificationCount => QuestMessages.Count + Additions.Count + Consumptions.Count;

    public void Dispose()
    {
        _subscriptions.Dispose();
        Service.Dispose();
        Folder.Dispose();
    }
}
