/*
 * Sets up two navigation controllers under one root, one for each agent type, both watching the
 * same tiles transform. BuildNavigation registers the agent types, looks up their ids and lets
 * AddController create an object with a surface and a controller for each.
 */
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ai.Navigation;

namespace Brindlewick.Saltmere.Scenes;

// The navigation of the map: the common controller ("Humanoid") and the map-area controller ("HumanoidFull"),
// each with one surface of its agent type, watching the tiles root.
public sealed partial class GameplaySceneBuilder
{
    private const string CommonAgentType = "Humanoid";
    private const string MapAreaAgentType = "HumanoidFull";

    private void BuildNavigation(Scene scene, Transform tiles)
    {
        var data = _content.Get<NavigationData>();
        // Registration comes before the lookups below, which search by name for the types it adds.
        NavigationAgentTypes.Register(scene.Context.Navigation, data);
        var root = scene.CreateGameObject("Navigation").Transform;
        AddController<CommonNavigationController>(root, tiles, scene.Context.Navigation.FindAgentTypeId(CommonAgentType), data.CellSize);
        AddController<MapAreaNavigationController>(root, tiles, scene.Context.Navigation.FindAgentTypeId(MapAreaAgentType), data.CellSize);
    }

    private static void AddController<T>(Transform root, Transform tiles, int agentType, float cellSize) where T : NavigationController, new()
    {
        // The object is named after the controller type, for instance
        // "CommonNavigationController".
        var go = new GameObject(typeof(T).Name);
        go.Transform.SetParent(root, worldPositionStays: false);
        var surface = go.AddComponent<NavMeshSurface>();
        surface.AgentTypeId = agentType;
        surface.CellSize = cellSize;
        var controller = go.AddComponent<T>();
        controller.TilesRoot = tiles;
        // The surface gets its agent type and cell size before the controller receives it.
        controller.NavMeshSurfaces = [surface];
    }
}
