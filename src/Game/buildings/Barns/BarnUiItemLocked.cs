using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>A stock not yet open: the level stage that opens it.</summary>
public sealed class BarnUiItemLocked : Component
{
    [SerializeField] private Label? _label;

    public Label? Label { get => _label; set => _label = value; }

    private int? _shownStage;

    public void SetRequiredLevel(int stage)
    {
        // Shown again at every change of the stash, while the stage it names rarely changes.
        if (_label is null || stage == _shownStage) return;
        _shownStage = stage;
        _label.Text = stage.ToString(CultureInfo.InvariantCulture);
    }
}
