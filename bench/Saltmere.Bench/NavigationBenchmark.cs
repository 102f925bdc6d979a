using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// The navigation of the default map with every cell walkable (6-unit ground boxes from the layout's cells) and 60
/// customers walking it: a rebuild of the surface with every agent re-planning on the new mesh, and one frame of the
/// 60 agents moving (each picks a new cell when it arrives).
/// </summary>
[MemoryDiagnoser]
public class NavigationBenchmark
{
    private const float CellSize = 6f;
    private const int AgentCount = 60;

    private HeadlessHost _host = null!;
    private NavMeshSurface _surface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        var scene = _host.Context.Scenes.CreateScene("Bench");
        var humanoid = _host.Context.Navigation.AddAgentType("Humanoid", 0.4f).Id;
        var controller = scene.CreateGameObject("Navigation");
        _surface = controller.AddComponent<NavMeshSurface>();
        _surface.AgentTypeId = humanoid;
        var cells = DefaultMapCells();
        foreach (var (x, y) in cells)
        {
            var ground = new GameObject($"Ground {x},{y}");
            ground.Transform.SetParent(controller.Transform);
            ground.Transform.Position = new Vector3(x * CellSize, -0.1f, y * CellSize);
            ground.AddComponent<BoxCollider>().Size = new Vector3(CellSize, 0.2f, CellSize);
        }
        _surface.BuildNavMesh();
        var random = new Random(3);
        for (var i = 0; i < AgentCount; i++)
        {
            var (x, y) = cells[random.Next(cells.Count)];
            var agent = scene.CreateGameObject($"Customer {i}");
            agent.Transform.Position = new Vector3(x * CellSize, 0f, y * CellSize);
            var navAgent = agent.AddComponent<NavMeshAgent>();
            navAgent.AgentTypeId = humanoid;
            agent.AddComponent<Wanderer>().Setup(navAgent, cells, i);
        }
        _host.Step(10);
    }

    /// <summary>The whole surface rebuilt, as each tile registration does, and all 60 agents planning again.</summary>
    [Benchmark]
    public void RebuildAndReplan() => _surface.BuildNavMesh();

    /// <summary>One frame of 60 walking agents.</summary>
    [Benchmark]
    public void MovingAgentsFrame() => _host.Step();

    private static List<(int X, int Y)> DefaultMapCells()
    {
        var folder = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(folder, "content", "map", "layout.json")))
            folder = Path.GetDirectoryName(folder) ?? throw new FileNotFoundException("No content/map/layout.json above the benchmark.");
        var layout = JObject.Parse(File.ReadAllText(Path.Combine(folder, "content", "map", "layout.json")));
        return layout["_cellModels"]!.Select(c => ((int)c["_coordinate"]!["x"]!, (int)c["_coordinate"]!["y"]!)).ToList();
    }

    // Sends its agent to another cell whenever it has arrived.
    private sealed class Wanderer : Behaviour
    {
        private NavMeshAgent _agent = null!;
        private List<(int X, int Y)> _cells = null!;
        private Random _random = null!;

        public void Setup(NavMeshAgent agent, List<(int X, int Y)> cells, int seed)
        {
            _agent = agent;
            _cells = cells;
            _random = new Random(seed);
            Pick();
        }

        protected override void Update()
        {
            if (_agent.RemainingDistance == 0f) Pick();
        }

        private void Pick()
        {
            var (x, y) = _cells[_random.Next(_cells.Count)];
            _agent.SetDestination(new Vector3(x * CellSize, 0f, y * CellSize));
        }
    }
}
