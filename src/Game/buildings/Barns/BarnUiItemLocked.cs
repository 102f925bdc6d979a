using System.Globalization;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Buildings.Barns;

/// <summary>A stock not yet open: the level stage that opens it.</summary>
public sealed class BarnUiItemLocked : Component
{
    [SerializeField] private Label? _label;

    public Label? Label { get => _label; set => _label = value; }

    public void SetRequiredLevel(int stage)
    {
        if (_label is not null) _label.Text = stage.ToString(CultureInfo.InvariantCulture);
    }
}
