/*
 * Draws the barn's stocks from the BarnReservesModel in the building's record. Start finds the
 * model, subscribes to its Changed event and draws once; after that each change redraws the rows
 * through UpdateStash. Rows are matched to kinds by index alone, so both lists must follow the
 * model's order. Construct must run before Start, since drawing reads the stage.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Levels;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>The barn's stash display: one row per kind, its amount over capacity, or the stage that opens it.</summary>
public sealed class BarnUi : Component
{
    /// <summary>One row per kind, in the barn's kind order.</summary>
    [SerializeField] private List<BarnUiItem> _items = new();
    /// <summary>One locked row per kind, in the same order.</summary>
    [SerializeField] private List<BarnUiItemLocked> _itemsLocked = new();
    [SerializeField, RequiredReference] private BuildingModelProvider? _buildingModelProvider;

    private readonly List<BarnReservesModel.Item> _itemsBuffer = new();

    private ILevelProgressProvider _levelProgressProvider = null!;
    private BarnReservesModel? _barnReservesModel;

    public List<BarnUiItem> Items { get => _items; set => _items = value ?? new(); }
    public List<BarnUiItemLocked> ItemsLocked { get => _itemsLocked; set => _itemsLocked = value ?? new(); }
    public BuildingModelProvider? BuildingModelProvider { get => _buildingModelProvider; set => _buildingModelProvider = value; }

    public void Construct(ILevelProgressProvider levelProgressProvider) => _levelProgressProvider = levelProgressProvider;

    protected override void Start()
    {
        _barnReservesModel = _buildingModelProvider!.Model.First<BarnReservesModel>();
        _barnReservesModel.Changed += UpdateStash;
        UpdateStash();
    }

    protected override void OnDestroy()
    {
        // The model is still null when the component is destroyed before its Start ran.
        if (_barnReservesModel is not null) _barnReservesModel.Changed -= UpdateStash;
    }

    private void UpdateStash()
    {
        var stage = _levelProgressProvider.Stage;
        _barnReservesModel!.GetItems(_itemsBuffer);
        for (var i = 0; i < _itemsBuffer.Count; i++)
        {
            var item = _itemsBuffer[i];
            // An unlock level of 3 shows the locked row at stage 2 and the stock row from stage 3
            // on.
            var open = stage >= item.UpgradesUnlockLevel;
            // Each list is checked on its own: a kind without a row in one list still gets its row
            // in the other.
            if (i < _items.Count)
            {
                _items[i].GameObject.SetActive(open);
                _items[i].SetAmount(item.Amount, item.Capacity);
            }
            if (i < _itemsLocked.Count)
            {
                _itemsLocked[i].GameObject.SetActive(!open);
                _itemsLocked[i].SetRequiredLevel(item.UpgradesUnlockLevel);
            }
        }
    }
}
