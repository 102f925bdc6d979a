/*
 * Checks how tiles become walkable mesh, using a small map without the full game. A tile asks to
 * register through the map's message broker when it wakes, and the two controllers gather tiles
 * and build from the first step after they start. Tests therefore place tiles, start the
 * controllers, step the host and then measure how far a cell's centre lies from each agent type's
 * mesh. The last two tests cover the customer's agent type switch and the camera visibility check.
 */
using System.Numerics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Rendering;
using Brindlewick.Saltmere.Ai.Customers;
using Brindlewick.Saltmere.Ai.Utils;
using R3;

namespace Brindlewick.Saltmere.Tests.Agents;

public sealed class NavigationSurfacesTests : IDisposable
{
    private readonly NavigationMap _map = new();

    public void Dispose() => _map.Dispose();

    [Fact]
    public void Tiles_registered_one_by_one_open_the_way_and_an_agent_crosses_them_all()
    {
        _map.Tile(0, 0);
        // Cells 1 and 2 are left empty, so ground is missing from x = 3 to x = 15 and the first
        // path can only be partial.
        _map.Tile(3, 0);
        _map.StartControllers();
        _map.Host.Step();
        var agent = _map.Agent(NavigationMap.CellCentre(0, 0), _map.Humanoid);
        var goal = NavigationMap.CellCentre(3, 0);
        agent.SetDestination(goal);
        Assert.Equal(NavMeshPathStatus.PathPartial, agent.PathStatus);

        for (var x = 1; x <= 2; x++)
        {
            _map.Tile(x, 0);
            _map.Host.Step();
        }

        // The destination was set once, before the gap closed, so the agent must have renewed its
        // path by itself.
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        _map.Host.StepUntil(() => agent.RemainingDistance == 0f, 600);
        Assert.Equal(goal, agent.Transform.Position);
    }

    [Fact]
    public void Tiles_awake_before_the_controllers_start_are_collected_once_and_built_once()
    {
        _map.Tile(0, 0);
        _map.Tile(1, 0);
        var builds = 0;
        // The counter is attached before the controllers start so that no build is missed. Two
        // builds over three steps mean one for each controller, not one for each tile.
        _map.Navigation.MeshesChanged += _ => builds++;

        _map.StartControllers();
        _map.Host.Step(3);

        Assert.Equal(2, builds);
        Assert.Equal(0f, _map.DistanceToMesh(NavigationMap.CellCentre(1, 0), _map.Humanoid));
    }

    [Fact]
    public void A_map_area_tile_is_only_in_the_map_area_mesh_while_its_shop_tile_is_in_both()
    {
        _map.Tile(0, 0);
        _map.Tile(1, 0, inArea: true);
        _map.Tile(2, 0, inArea: true, areaShop: true);
        _map.StartControllers();
        _map.Host.Step();

        var areaTile = NavigationMap.CellCentre(1, 0);
        var shopTile = NavigationMap.CellCentre(2, 0);
        // The area tile's centre is at x = 6. The common mesh of tile 0 ends at 3 less the agent
        // radius of 0.5, so 6 - 2.5 = 3.5; the shop tile's mesh starts at 9.5, equally far away.
        Assert.Equal(3.5f, _map.DistanceToMesh(areaTile, _map.Humanoid), 3);
        Assert.Equal(0f, _map.DistanceToMesh(areaTile, _map.HumanoidFull));
        Assert.Equal(0f, _map.DistanceToMesh(shopTile, _map.Humanoid));
        Assert.Equal(0f, _map.DistanceToMesh(shopTile, _map.HumanoidFull));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tile_behind_an_incomplete_locker_joins_once_its_locker_completes_or_its_zone_is_unlocked(bool byZone)
    {
        var completed = new ReactiveProperty<bool>(false);
        var zoneUnlocked = false;
        _map.Tile(0, 0);
        var locked = _map.Tile(1, 0, locker: completed, zoneUnlocked: () => zoneUnlocked);
        _map.StartControllers();
        _map.Host.Step(2);
        Assert.False(locked.CanRegister);
        Assert.True(_map.DistanceToMesh(NavigationMap.CellCentre(1, 0), _map.HumanoidFull) > 3f);

        // The zone flag is a plain captured variable that notifies nobody, so the tile has to ask
        // for it again in the step below.
        if (byZone) zoneUnlocked = true;
        else completed.Value = true;
        _map.Host.Step();

        Assert.True(locked.CanRegister);
        Assert.Equal(0f, _map.DistanceToMesh(NavigationMap.CellCentre(1, 0), _map.HumanoidFull));
    }

    [Fact]
    public void A_customer_agent_switches_between_the_agent_types_found_by_name_and_an_unknown_name_gives_minus_one()
    {
        var go = new GameObject("Customer");
        var agent = go.AddComponent<NavMeshAgent>();
        var customerAgent = go.AddComponent<CustomerNavAgent>();
        customerAgent.Agent = agent;
        // The map adds no agent type of this name, so looking it up yields -1.
        customerAgent.MapAreaAgentName = "HumanoidWide";
        _map.Scene.AddRootObject(go);

        Assert.Equal(_map.Humanoid, agent.AgentTypeId);
        customerAgent.SetMapAreaAgent();
        Assert.Equal(-1, agent.AgentTypeId);
        customerAgent.SetCommonAgent();
        Assert.Equal(_map.Humanoid, agent.AgentTypeId);
    }

    /// <summary>
    /// The camera stands at the origin looking along +z. The first point is straight ahead, the
    /// second behind it and the third about 79 degrees off to the side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(50f, 0f, 10f, false)]
    public void A_point_is_visible_only_inside_the_main_camera_view_and_in_front_of_it(float x, float y, float z, bool visible)
    {
        var camera = _map.Scene.CreateGameObject("Camera").AddComponent<Camera>();

        Assert.Equal(visible, CameraUtil.IsPointVisible(camera, new Vector3(x, y, z)));
        Assert.False(CameraUtil.IsPointVisible(null, new Vector3(x, y, z)));
    }
}
