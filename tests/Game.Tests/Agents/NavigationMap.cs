using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Reactive;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Ai.Navigation;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Map.Areas;
using Brindlewick.Saltmere.Map.Navigation;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents;

/// <summary>
/// A headless map of 6-unit tiles with the two navigation controllers ("Humanoid" and "HumanoidFull", radius 0.5)
/// on one message broker, the way the gameplay scene sets them up.
/// </summary>
public sealed class NavigationMap : IDisposable
{
    public const float CellSize = 6f;

    public NavigationMap()
    {
        Scene = Host.Context.Scenes.CreateScene("Map");
        Humanoid = Navigation.AddAgentType("Humanoid", 0.5f).Id;
        HumanoidFull = Navigation.AddAgentType("HumanoidFull", 0.5f).Id;
        Tiles = Scene.CreateGameObject("Tiles").Transform;
    }

    public HeadlessHost Host { get; } = new(1f / 60f);

    public Scene Scene { get; }

    public NavigationWorld Navigation => Host.Context.Navigation;

    public MessageBroker Messages { get; } = new();

    public Transform Tiles { get; }

    public int Humanoid { get; }

    public int HumanoidFull { get; }

    public MapAreaId Area { get; } = new("Harbour", "00000000-0000-0000-0000-0000000000e1");

    /// <summary>A tile at cell (x, y) under the tiles root, constructed and then woken (so it asks to register unless locked).</summary>
    public NavigationTile Tile(int x, int y, bool inArea = false, bool areaShop = false, ReactiveProperty<bool>? locker = null, Func<bool>? zoneUnlocked = null)
    {
        var go = new GameObject($"Tile {x},{y}");
        go.SetActive(false);
        go.Transform.SetParent(Tiles);
        go.Transform.Position = new Vector3(x * CellSize, 0f, y * CellSize);
        if (inArea) go.AddComponent<MapAreaTile>().MapAreaId = Area;
        var tile = go.AddComponent<NavigationTile>();
        var colliders = new GameObject("NavigationColliders");
        colliders.Transform.SetParent(go.Transform, worldPositionStays: false);
        var box = colliders.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.1f, 0f);
        box.Size = new Vector3(CellSize, 0.2f, CellSize);
        tile.NavigationColliders = colliders.Transform;
        if (areaShop) tile.MapAreaShop = go.AddComponent<MapAreaShopState>();
        tile.Construct(new Vector2Int(x, y), locker is not null, Messages, locker ?? new ReactiveProperty<bool>(false), zoneUnlocked ?? (() => false));
        go.SetActive(true);
        return tile;
    }

    /// <summary>Both controllers, each with one surface of its agent type; they collect and build when they start (next frame).</summary>
    public void StartControllers()
    {
        Controller<CommonNavigationController>(Humanoid);
        Controller<MapAreaNavigationController>(HumanoidFull);
    }

    public NavMeshAgent Agent(Vector3 position, int agentType)
    {
        var go = new GameObject("Customer");
        go.Transform.Position = position;
        var agent = go.AddComponent<NavMeshAgent>();
        agent.AgentTypeId = agentType;
        agent.Speed = 6f;
        Scene.AddRootObject(go);
        return agent;
    }

    /// <summary>How far the point lies from the mesh of the agent type (infinite when there is none).</summary>
    public float DistanceToMesh(Vector3 point, int agentType) =>
        Navigation.SamplePosition(point, out var hit, 100f, agentType) ? hit.Distance : float.PositiveInfinity;

    public static Vector3 CellCentre(int x, int y) => new(x * CellSize, 0f, y * CellSize);

    public void Dispose() => Messages.Dispose();

    private void Controller<T>(int agentType) where T : NavigationController, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var surface = go.AddComponent<NavMeshSurface>();
        surface.AgentTypeId = agentType;
        var controller = go.AddComponent<T>();
        controller.TilesRoot = Tiles;
        controller.NavMeshSurfaces = [surface];
        controller.Construct(Messages);
        Scene.AddRootObject(go);
        go.SetActive(true);
    }
}
