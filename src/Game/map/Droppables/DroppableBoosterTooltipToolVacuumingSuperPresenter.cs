using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>Shows the super vacuum booster's duration on its tooltip.</summary>
public sealed class DroppableBoosterTooltipToolVacuumingSuperPresenter : Behaviour
{
    /// <summary>The booster whose duration is shown.</summary>
    [SerializeField] private DroppableBooster? _droppableBooster;
    /// <summary>The tooltip that shows it.</summary>
    [SerializeField] private DroppableBoosterTooltipToolVacuumingSuper? _tooltip;

    public DroppableBooster? DroppableBooster { get => _droppableBooster; set => _droppableBooster = value; }
    public DroppableBoosterTooltipToolVacuumingSuper? Tooltip { get => _tooltip; set => _tooltip = value; }

    protected override void Start()
    {
        if (_droppableBooster is not null) _tooltip?.Init(_droppableBooster.BoosterDuration);
    }
}
