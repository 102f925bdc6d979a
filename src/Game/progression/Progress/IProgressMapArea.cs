using Brindlewick.Saltmere.Buildings.Shops;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.ProgressUi;

/// <summary>A map area as the progress popup's "Territory" block shows it.</summary>
public interface IProgressMapArea
{
    MapAreaId Id { get; }

    /// <summary>The area's shop once it stands.</summary>
    BuildingShopState? BuildingShopState { get; }

    /// <summary>Its tiles unlocked out of all.</summary>
    ReadOnlyReactiveProperty<Progress> Progress { get; }
}
