using System.Numerics;
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Player.Cameras;
using Brindlewick.Saltmere.Player.Templates;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

// The shop's parts the tutorial uses: the spot where customers sent straight to the shop appear (on the path in
// front of the counter, beside the queue; the agents add the spawner that uses it), and the drone place's focus
// point with its one-time message.
internal static partial class ShopTemplateBuilder
{
    private static readonly Vector3[] CustomerSpawnPoints = [new(-1.6f, 0f, -2.6f), new(-0.4f, 0f, -2.8f), new(0.8f, 0f, -2.6f)];
    private static readonly Vector3 DronePlace = new(-2.4f, 0f, 1.2f);

    private static void BuildTutorialParts(ShopTemplateParts parts, ShopsData.Binding row, BuildingModelProvider modelProvider)
    {
        var spawnPoints = Shapes.Joint(parts.Root.Transform, ShopTemplates.CustomerSpawnPointsName, Vector3.Zero);
        for (var i = 0; i < CustomerSpawnPoints.Length; i++) Shapes.Joint(spawnPoints.Transform, $"Point{i}", CustomerSpawnPoints[i]);

        var droneTarget = Shapes.Joint(parts.Root.Transform, "DroneCameraTarget", DronePlace).AddComponent<CameraTarget>();
        var message = parts.Root.AddComponent<ShopDroneTutorialMessagePresenter>();
        message.ShopModelProvider = modelProvider;
        message.DroneCameraTarget = droneTarget;
        message.MessagePanelText = row.DroneTutorialMessage;
    }
}
