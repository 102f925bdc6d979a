using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The offer of the super vacuum: how many seconds it lasts.</summary>
public sealed class DroppableBoosterTooltipToolVacuumingSuper : DroppableBoosterTooltip
{
    /// <summary>Shows the booster's seconds.</summary>
    [SerializeField] private Label? _durationLabel;

    public Label? DurationLabel { get => _durationLabel; set => _durationLabel = value; }

    public void Init(float seconds)
    {
        if (_durationLabel is not null) _durationLabel.Text = seconds.ToString(CultureInfo.InvariantCulture);
    }
}
