using Brindlewick.Engine.BehaviourTrees;
using Brindlewick.Saltmere.Ai.Utils;
using Brindlewick.Saltmere.Buildings.ConversionPoints;
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Ai.Drones.Actions;

/// <summary>
/// Finds a conversion point in the scene that turns the drone's harvest kind into its converted kind; a converting
/// drone waits with its load while there is none. A drone that does not convert passes at once.
/// </summary>
public sealed class DroneChooseConversionPointTask : DroneTaskBase
{
    /// <summary>The point found (written).</summary>
    public SharedConversionPoint ConversionPoint { get; set; } = new();

    public override BehaviourStatus OnUpdate()
    {
        if (!Converts) return BehaviourStatus.Success;
        ConversionPoint.Value = Tree.Context.Scenes.FindObjectOfType<ConversionPoint, DroneData>(
            static (point, data) => IdMatch.ById(point.SourceReserveKind, data.ReserveKindToHarvest)
                && IdMatch.ById(point.DestinationReserveKind, data.ReserveKindToConvert), Drone.Data!);
        return ConversionPoint.Value is null ? BehaviourStatus.Running : BehaviourStatus.Success;
    }
}
