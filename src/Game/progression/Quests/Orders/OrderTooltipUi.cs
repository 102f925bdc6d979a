using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Quests.Orders;

/// <summary>
/// The small panel over an order board: one row per delivery goal of the open board and the whole seconds left.
/// It shows when a board opens and hides when it ends.
/// </summary>
public sealed class OrderTooltipUi : Behaviour
{
    /// <summary>The board's manager.</summary>
    [SerializeField] private ParallelQuestContainerManager _parallelQuestContainerManager = null!;
    /// <summary>The rows: at least as many as the delivery quests of the largest board.</summary>
    [SerializeField] private List<OrderTooltipUiItem> _items = [];
    /// <summary>The seconds left.</summary>
    [SerializeField] private Label _timeleft = null!;

    private int _shownSeconds = -1;
    // Every whole second the board can show, made once: the label changes every second, a frame should not allocate.
    private string[] _secondsTexts = [];

    public void Setup(ParallelQuestContainerManager manager, IEnumerable<OrderTooltipUiItem> items, Label timeleft)
    {
        _parallelQuestContainerManager = manager;
        _items = [.. items];
        _timeleft = timeleft;
    }

    public IReadOnlyList<OrderTooltipUiItem> Items => _items;

    public Label Timeleft => _timeleft;

    protected override void Start()
    {
        _secondsTexts = [.. Enumerable.Range(0, (int)MathF.Ceiling(_parallelQuestContainerManager.Duration) + 1)
            .Select(second => second.ToString(CultureInfo.InvariantCulture))];
        _parallelQuestContainerManager.Started += Show;
        _parallelQuestContainerManager.Completed += Hide;
    }

    protected override void OnDestroy()
    {
        if (!_parallelQuestContainerManager.IsAlive()) return;
        _parallelQuestContainerManager.Started -= Show;
        _parallelQuestContainerManager.Completed -= Hide;
    }

    protected override void Update() => Refresh();

    private void Show()
    {
        GameObject.SetActive(true);
        Refresh();
    }

    private void Hide() => GameObject.SetActive(false);

    // Runs every frame, so it writes only what changed: the row texts and the time allocate only when they do.
    private void Refresh()
    {
        var quests = _parallelQuestContainerManager.GetAllQuests();
        var row = 0;
        for (var i = 0; i < quests.Count; i++)
        {
            var quest = quests[i];
            if (quest.Data.Target is not DeliverReservesQuestTargetData) continue;
            var item = _items[row++];
            if (!item.GameObject.ActiveSelf) item.GameObject.SetActive(true);
            item.SetIcon(quest.Data.Icon);
            item.SetName(quest.Data.Description);
            item.SetAmount(quest.Amount, quest.Data.Amount);
        }
        for (var i = row; i < _items.Count; i++)
        {
            if (_items[i].GameObject.ActiveSelf) _items[i].GameObject.SetActive(false);
        }

        var seconds = (int)MathF.Floor(_parallelQuestContainerManager.DurationTimer);
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _timeleft.Text = seconds < _secondsTexts.Length ? _secondsTexts[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }
}
