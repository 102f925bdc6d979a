/*
 * Relays clicks from up to three tab items and marks one of them as active. A click only raises
 * the matching event; the mark does not move until the listener, ProgressPopup, calls the matching
 * SetActive method, which is also how the first tab is marked without a click.
 */
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>The progress popup's three tabs; each item may be left out.</summary>
public sealed class ProgressPopupTabs : Behaviour
{
    [SerializeField] private ProgressPopupTabsItem? _itemOrders;
    [SerializeField] private ProgressPopupTabsItem? _itemShops;
    [SerializeField] private ProgressPopupTabsItem? _itemTerritory;

    public event Action? OrdersClicked;
    public event Action? ShopsClicked;
    public event Action? TerritoryClicked;

    public ProgressPopupTabsItem? ItemOrders => _itemOrders;
    public ProgressPopupTabsItem? ItemShops => _itemShops;
    public ProgressPopupTabsItem? ItemTerritory => _itemTerritory;

    public void Setup(ProgressPopupTabsItem? orders, ProgressPopupTabsItem? shops, ProgressPopupTabsItem? territory)
    {
        _itemOrders = orders;
        _itemShops = shops;
        _itemTerritory = territory;
    }

    protected override void Start()
    {
        // The lambdas read the event when the click comes, so handlers added after this Start are
        // still called.
        if (_itemOrders is not null) _itemOrders.Clicked += () => OrdersClicked?.Invoke();
        if (_itemShops is not null) _itemShops.Clicked += () => ShopsClicked?.Invoke();
        if (_itemTerritory is not null) _itemTerritory.Clicked += () => TerritoryClicked?.Invoke();
    }

    public void SetActiveOrders() => SetActive(_itemOrders);

    public void SetActiveShops() => SetActive(_itemShops);

    public void SetActiveTerritory() => SetActive(_itemTerritory);

    /// <summary>
    /// An absent item is skipped. If marked itself is null, no present item equals it and all
    /// present tabs go to their disabled look.
    /// </summary>
    private void SetActive(ProgressPopupTabsItem? marked)
    {
        foreach (var item in new[] { _itemOrders, _itemShops, _itemTerritory })
        {
            item?.SetEnabled(ReferenceEquals(item, marked));
        }
    }
}
