using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Interactables;

/// <summary>Anything drones harvest and the harvestables registry lists; harvesting it never lowers its hit points.</summary>
public interface IHarvestable
{
    ReserveKind ReserveKind { get; }

    Transform Transform { get; }

    /// <summary>True while hit points are left.</summary>
    bool CanBeHarvested();

    /// <summary>A short visual reaction; changes nothing else.</summary>
    void PlayHarvestFeedback();
}
