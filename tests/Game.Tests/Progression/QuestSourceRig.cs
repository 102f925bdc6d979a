using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using Brindlewick.Saltmere.Quests;
using Brindlewick.Saltmere.Quests.Data;
using Brindlewick.Saltmere.Quests.Templates;
using Brindlewick.Saltmere.Tests.Core.Persistence;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>
/// Quest sources on the progression rig: a quests file of its own, containers of chop quests for one kind (wood)
/// each asking a given amount and paying 10 coins, and helpers that report chops and read the saved record.
/// </summary>
internal sealed class QuestSourceRig : IDisposable
{
    public static readonly ReserveKind Wood = new("Wood", "0b0e7a5e-4444-4a8e-9c1d-000000000001");
    public static readonly QuestSourceId Chain = new("Chain", "0b0e7a5e-4444-4a8e-9c1d-000000000002");
    public static readonly QuestSourceId Board = new("Board", "0b0e7a5e-4444-4a8e-9c1d-000000000003");

    private readonly SaveFolder _folder;
    private readonly bool _ownsFolder;

    public QuestSourceRig(SaveFolder? folder = null)
    {
        _ownsFolder = folder is null;
        _folder = folder ?? new SaveFolder();
        Quests = _folder.Quests();
        Quests.LoadIfNeeded();
        Rig.BuildScope(binder => binder.BindInterfacesAndSelfTo<QuestsStorageService>().FromInstance(Quests));
    }

    public ProgressionRig Rig { get; } = new();

    public QuestsStorageService Quests { get; }

    public SaveFolder Folder => _folder;

    /// <summary>A container with one chop quest per amount, named Q0, Q1 … .</summary>
    public static QuestContainerTemplateData Container(string name, params int[] amounts) =>
        new(name, [.. amounts.Select((amount, i) => new QuestTemplateData($"Q{i}",
            new QuestData(ChopQuestTargetData.Create(Wood), amount, new ReserveQuestRewardData(ProgressionRig.Coins, 10))))]);

    public QuestContainerManager MainChain(bool instant, params QuestContainerTemplateData[] containers) =>
        Spawn(source => QuestSourceObjects.AddMainChain(source, Chain, QuestContainerTemplates.BuildAll<QueueQuestContainer>(containers), source.Transform, instant));

    public ParallelQuestContainerManager OrderBoard(params QuestContainerTemplateData[] containers) =>
        Spawn(source => QuestSourceObjects.AddOrderBoard(source, Board, QuestContainerTemplates.BuildAll<ParallelQuestContainer>(containers), source.Transform));

    public void ReportChops(int amount) => Rig.Broker.Publish(new QuestTargetCompleted(ChopQuestTargetData.Create(Wood), amount));

    public QuestStateModel ChainRecord => Quests.GetOrCreate(new QuestSourceIdModel { SourceId = Chain.ToString() }).First<QuestStateModel>();

    public QuestsStateModel BoardRecord => Quests.GetOrCreate(new QuestSourceIdModel { SourceId = Board.ToString() }).First<QuestsStateModel>();

    /// <summary>The live container under a source: the newest one, as the previous one may wait for the end of the frame.</summary>
    public static QuestContainer Current(Behaviour manager) =>
        manager.Transform.Children.Select(c => c.GameObject.GetComponent<QuestContainer>()).OfType<QuestContainer>().Last();

    private T Spawn<T>(Func<GameObject, T> make) where T : Component
    {
        var source = new GameObject("Source");
        source.SetActive(false);
        Rig.Scene.AddRootObject(source);
        var manager = make(source);
        Rig.Scope.InjectGameObject(source);
        source.SetActive(true);
        Rig.Host.Step(1);
        return manager;
    }

    public void Dispose()
    {
        Rig.Dispose();
        if (_ownsFolder) _folder.Dispose();
    }
}
