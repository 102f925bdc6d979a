using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.Drones;

/// <summary>The sign on a shop drone's spawner tile while the shop itself is not built yet, naming the shop.</summary>
public sealed class ShopDroneLockedView : Component
{
    [SerializeField] private Label? _tooltipLabel;
    /// <summary>Its one argument is the shop's readable name.</summary>
    [SerializeField] private string _tooltipLabelFormat = "{0}";

    public Label? TooltipLabel { get => _tooltipLabel; set => _tooltipLabel = value; }
    public string TooltipLabelFormat { get => _tooltipLabelFormat; set => _tooltipLabelFormat = value; }

    public void Construct(BuildingKindsData buildingKindsData, BuildingKind shopBuildingKind)
    {
        if (_tooltipLabel is not null) _tooltipLabel.Text = string.Format(_tooltipLabelFormat, buildingKindsData.GetReadableName(shopBuildingKind));
    }

    /// <summary>Makes the sign under a parent at a position, for a shop's building kind.</summary>
    public sealed class Factory : PlaceholderFactory<Transform, Vector3, BuildingKind, ShopDroneLockedView>;
}
