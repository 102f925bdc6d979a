/*
 * Lists order boards by cloning an item template into a container for each board's manager; the
 * container's children are the only record of the items.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The "Orders" block: one item per order board, in the order the boards were handed over.</summary>
public sealed class ProgressPopupBlockOrders : ProgressPopupBlock
{
    [SerializeField] private ProgressPopupBlockOrdersItem _itemTemplate = null!;
    [SerializeField] private Transform _itemsContainer = null!;

    public void Setup(ProgressPopupBlockOrdersItem itemTemplate, Transform itemsContainer)
    {
        _itemTemplate = itemTemplate;
        _itemsContainer = itemsContainer;
    }

    /// <summary>
    /// Evaluated afresh on each enumeration; children without the item component are skipped.
    /// </summary>
    public IEnumerable<ProgressPopupBlockOrdersItem> Items =>
        _itemsContainer.Children.Select(c => c.GameObject.GetComponent<ProgressPopupBlockOrdersItem>()).OfType<ProgressPopupBlockOrdersItem>();

    /// <summary>
    /// Needs Setup's references first. Adding the same manager twice makes two items.
    /// </summary>
    public void AddQuestContainerManager(ParallelQuestContainerManager manager) =>
        GameObject.Instantiate(_itemTemplate, _itemsContainer).SetQuestContainerManager(manager);
}
