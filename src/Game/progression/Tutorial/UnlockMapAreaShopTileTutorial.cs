using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tutorial;

/// <summary>The map area's shop tile: a pointer over the tile of the step's quest, for as long as the step lasts.</summary>
public sealed class UnlockMapAreaShopTileTutorial : Behaviour
{
    /// <summary>The quest whose target is the shop's tile.</summary>
    [SerializeField] private QuestBase? _unlockTileQuest;

    private TutorialPointersService _pointersService = null!;

    public QuestBase? UnlockTileQuest { get => _unlockTileQuest; set => _unlockTileQuest = value; }

    public void Construct(TutorialPointersService pointersService) => _pointersService = pointersService;

    protected override void Start()
    {
        var quest = _unlockTileQuest ?? throw new InvalidOperationException($"The map area shop step '{GameObject.Name}' has no quest.");
        _pointersService.ShowPointer(MapTileGrid.CellCentre(quest.Data.Target.Coordinates)).AddTo(this);
    }
}
