using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>
/// A block listing items that each earn: it makes its items when it starts (through the gameplay scope, so they
/// receive their services), fills them, and raises <see cref="IncomeChanged"/> with the sum whenever one changes.
/// </summary>
public abstract class ProgressPopupIncomeBlock<TItem> : ProgressPopupBlock where TItem : Component, IProgressPopupIncomeItem
{
    [SerializeField] private TItem _itemTemplate = null!;
    [SerializeField] private Transform _itemsContainer = null!;
    /// <summary>How many items the block makes at least.</summary>
    [SerializeField] private int _itemsCount = 30;

    private readonly List<TItem> _items = [];

    /// <summary>The sum of the items' incomes has been written anew.</summary>
    public event Action<int>? IncomeChanged;

    public int Income { get; private set; }

    public IReadOnlyList<TItem> Items => _items;

    protected Scope Scope { get; private set; } = null!;

    public void Setup(TItem itemTemplate, Transform itemsContainer, int itemsCount = 30)
    {
        _itemTemplate = itemTemplate;
        _itemsContainer = itemsContainer;
        _itemsCount = itemsCount;
    }

    public void Construct(Scope scope) => Scope = scope;

    protected override void Start()
    {
        var count = Math.Max(_itemsCount, MinimumItems());
        for (var i = 0; i < count; i++)
        {
            var item = Scope.InstantiateTemplate(_itemTemplate, _itemsContainer);
            item.IncomeChanged += OnItemIncomeChanged;
            _items.Add(item);
        }
        Fill(_items);
    }

    /// <summary>The items needed beyond the designed count.</summary>
    protected virtual int MinimumItems() => 0;

    /// <summary>Gives each source of income to an item, in order.</summary>
    protected abstract void Fill(IReadOnlyList<TItem> items);

    private void OnItemIncomeChanged(int _)
    {
        Income = _items.Sum(item => item.Income);
        IncomeChanged?.Invoke(Income);
    }
}
