using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Quests;

/// <summary>
/// Fills a quest source's own sub-scope: its id for the manager, the containers and the quests, its templates for
/// the manager, the container factory, the anchor quest rewards start from, and the key of its saved record.
/// </summary>
public abstract class QuestSourceInstallerBase<TManager, TContainer> : ComponentInstaller
    where TManager : Component
    where TContainer : QuestContainer
{
    /// <summary>The source's id; keys its record in the quests file.</summary>
    [SerializeField] private QuestSourceId _sourceId = null!;
    /// <summary>The container templates, in order.</summary>
    [SerializeField] private QuestContainerManagerData _questContainerManagerData = null!;
    /// <summary>The source's manager; containers are created under its object.</summary>
    [SerializeField] private TManager _root = null!;
    /// <summary>Where quest rewards start their flight.</summary>
    [SerializeField] private Transform _rewardPositionAnchor = null!;

    /// <summary>Sets the designer values of a source built in code.</summary>
    public void Setup(QuestSourceId sourceId, QuestContainerManagerData data, TManager root, Transform rewardPositionAnchor)
    {
        _sourceId = sourceId;
        _questContainerManagerData = data;
        _root = root;
        _rewardPositionAnchor = rewardPositionAnchor;
    }

    public override void InstallBindings(IBinder binder)
    {
        binder.Bind<QuestSourceId>().FromInstance(_sourceId).WhenInjectedInto<TManager>();
        binder.Bind<QuestSourceId>().FromInstance(_sourceId).WhenInjectedInto<TContainer>();
        binder.Bind<QuestSourceId>().FromInstance(_sourceId).WhenInjectedInto<Quest>();
        binder.Bind<QuestContainerManagerData>().FromInstance(_questContainerManagerData).WhenInjectedInto<TManager>();
        binder.BindFactory<GameObject, int, QuestContainer, QuestContainerFactory>().FromMethod(CreateQuestContainer);
        binder.Bind<Transform>().FromInstance(_rewardPositionAnchor).WhenInjectedInto<Quest>();
        binder.Bind<QuestSourceIdModel>().FromInstance(new QuestSourceIdModel { SourceId = _sourceId.ToString() }).WhenInjectedInto<QuestModelProvider>();
    }

    private QuestContainer CreateQuestContainer(Scope scope, GameObject template, int containerIndex) =>
        scope.InstantiateTemplate(template, _root.Transform, containerIndex).GetComponent<QuestContainer>()
        ?? throw new InvalidOperationException($"Quest container template {template.Name} has no quest container at its root.");
}
