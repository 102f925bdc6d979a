using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Interactables.Plants;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Quests;
using R3;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>
/// Owns the droppable groups and makes every drop, whoever asks: plants by message, spawners on the map and the
/// spawner service near the player. A droppable that has popped is kept, switched off, per template and dropped
/// again by the next drop of its template instead of a new copy. One copy of every template the groups name is made
/// and kept with the scene, so the first drop of each kind takes a kept copy too instead of copying its template in
/// a frame of play.
/// </summary>
public sealed class DroppablesManager : Behaviour
{
    private readonly List<DroppablesGroup> _groups = [];
    private readonly Dictionary<string, Stack<Droppable>> _kept = new();
    private readonly Dictionary<string, int> _copiesMade = new();
    private Scope? _diContainer;
    private IMessageBroker? _messages;
    private LevelProgressProvider? _levelProgressProvider;
    private DroppablesData? _droppablesData;
    private DroppableTemplatesLibrary? _templates;
    private Transform? _container;
    private ReadOnlyReactiveProperty<int>? _dynamicallyUnlockedTileCountProp;

    public void Construct(Scope diContainer, IMessageBroker messages, LevelProgressProvider levelProgressProvider, DroppablesData droppablesData,
        DroppableTemplatesLibrary templates, Transform container, IMapTileUnlockService mapTileUnlockService)
    {
        _diContainer = diContainer;
        _messages = messages;
        _levelProgressProvider = levelProgressProvider;
        _droppablesData = droppablesData;
        _templates = templates;
        _container = container;
        _dynamicallyUnlockedTileCountProp = mapTileUnlockService.CreateDynamicallyUnlockedTileCountProp();
    }

    protected override void Start()
    {
        _messages?.Receive<DroppableGroupDropRequested>()
            .Subscribe(request => TryDrop(request.DroppablesGroupId, request.DropPosition))
            .AddTo(this);
        KeepOneOfEachTemplate();
    }

    protected override void OnDestroy() => _dynamicallyUnlockedTileCountProp?.Dispose();

    /// <summary>A droppable of the group dropped at the position, or none when the group may not drop now.</summary>
    public Droppable? TryDrop(DroppablesGroupId groupId, Vector3 position)
    {
        var group = GetOrCreateGroup(groupId);
        var templateName = group.TryGetDroppableTemplate();
        if (templateName is null) return null;
        if (!_kept.TryGetValue(templateName, out var kept)) _kept[templateName] = kept = new Stack<Droppable>();
        while (kept.TryPop(out var reused))
        {
            if (!reused.IsAlive()) continue;
            reused.DropAgain(position);
            return reused;
        }
        var copy = Scope().InstantiateTemplate(_templates!.Get(templateName), position, Quaternion.Identity, _container);
        var droppable = copy.GetComponent<Droppable>()!;
        droppable.KeepIn(kept);
        // Room for every copy of the template to come back at once, made now with the copy: the frame a pop ends in
        // pushes the copy without growing the stack.
        _copiesMade[templateName] = _copiesMade.GetValueOrDefault(templateName) + 1;
        kept.EnsureCapacity(_copiesMade[templateName]);
        return droppable;
    }

    /// <summary>Popped droppables kept for reuse, of every template.</summary>
    public int KeptCount
    {
        get
        {
            var count = 0;
            foreach (var kept in _kept.Values) count += kept.Count;
            return count;
        }
    }

    public void ResetCooldown(DroppablesGroupId groupId) => GetOrCreateGroup(groupId).ResetCooldown();

    private DroppablesGroup GetOrCreateGroup(DroppablesGroupId groupId)
    {
        var data = (_droppablesData ?? throw new InvalidOperationException("The droppables manager was not constructed")).GetGroup(groupId);
        foreach (var known in _groups)
        {
            if (groupId.Equals(known.GroupId)) return known;
        }
        var group = new DroppablesGroup(_levelProgressProvider!, data, _dynamicallyUnlockedTileCountProp!, Context.Time);
        _groups.Add(group);
        return group;
    }

    // The groups' turns are made here too: a group made at its first drop would allocate in that frame. Nothing of a
    // turn depends on when it is made.
    private void KeepOneOfEachTemplate()
    {
        if (_droppablesData is null || _templates is null || _diContainer is null) return;
        foreach (var data in _droppablesData.Groups)
        {
            if (data.GroupId is { } groupId) GetOrCreateGroup(groupId);
            foreach (var item in data.Items)
            {
                var templateName = item.DroppableTemplate;
                if (string.IsNullOrEmpty(templateName) || _kept.ContainsKey(templateName)) continue;
                var kept = _kept[templateName] = new Stack<Droppable>();
                var copy = Scope().InstantiateTemplate(_templates.Get(templateName), Vector3.Zero, Quaternion.Identity, _container);
                copy.SetActive(false);
                var droppable = copy.GetComponent<Droppable>()!;
                droppable.KeepIn(kept);
                kept.Push(droppable);
                _copiesMade[templateName] = 1;
            }
        }
    }

    private Scope Scope() => _diContainer ?? throw new InvalidOperationException("The droppables manager was not constructed");
}
