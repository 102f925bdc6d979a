using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Interactables;

namespace Brindlewick.Saltmere.Tests.Agents.Drones;

/// <summary>A harvestable a test places and switches: whether it can be harvested, and how often it was shaken.</summary>
internal sealed class TestPlant : Component, IHarvestable
{
    public ReserveKind ReserveKind { get; set; } = null!;

    public bool IsHarvestable { get; set; } = true;

    public int Feedbacks { get; private set; }

    public bool CanBeHarvested() => IsHarvestable;

    public void PlayHarvestFeedback() => Feedbacks++;
}
