/*
 * Setup lays the tiles out in a square grid and places the agents and the player on it, and each
 * benchmark call advances that world by one frame. A single behaviour drives every mover: agents
 * write their transform, while the player goes through its character controller.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;

namespace Brindlewick.Saltmere.Bench;

/// <summary>
/// One frame of a map-sized world: a square of tiles, each with a floor box and a pay-in trigger, agents
/// (customers, drones) moved by their transforms with a capsule collider each, and the player walking
/// with a character controller.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private HeadlessHost _host = null!;

    [Params(400)]
    public int Tiles { get; set; }

    /// <summary>
    /// The run with 0 agents leaves only the tiles and the player, so the difference between the
    /// two runs is the agents' cost.
    /// </summary>
    [Params(0, 100)]
    public int Agents { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(1f / 60f);
        // Matches the frame time, so that fixed steps keep pace with frames and the measured
        // frames carry like work.
        _host.Context.Time.FixedDeltaTime = 1f / 60f;
        var scene = _host.Context.Scenes.CreateScene("Bench");
        var side = (int)MathF.Ceiling(MathF.Sqrt(Tiles));
        for (var i = 0; i < Tiles; i++)
        {
            var tile = scene.CreateGameObject($"Tile {i}");
            // The integer division picks the row before scaling: with 400 tiles the side is 20, so
            // tile 45 is column 5, row 2, at (30, 0, 12).
            tile.Transform.Position = new Vector3(i % side * 6f, 0f, i / side * 6f);
            var floor = tile.AddComponent<BoxCollider>();
            floor.Size = new Vector3(6f, 1f, 6f);
            // Half the height down, which puts the floor's top at y = 0.
            floor.Center = new Vector3(0f, -0.5f, 0f);
            var spot = tile.AddComponent<BoxCollider>();
            spot.IsTrigger = true;
            spot.Size = new Vector3(2f, 1f, 2f);
        }
        for (var i = 0; i < Agents; i++)
        {
            var agent = scene.CreateGameObject($"Agent {i}");
            agent.Transform.Position = new Vector3(i % side * 6f, 1f, i / side * 6f + 1f);
            agent.AddComponent<CapsuleCollider>();
            agent.AddComponent<Circler>().Phase = i;
        }
        var player = scene.CreateGameObject("Player");
        player.Transform.Position = new Vector3(3f, 1f, 3f);
        player.AddComponent<CharacterController>();
        player.AddComponent<Circler>().Walks = true;
        _host.Step(10);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    private sealed class Circler : Behaviour
    {
        public float Phase { get; set; }
        public bool Walks { get; set; }

        protected override void Update()
        {
            // The phase, in radians, turns each agent's heading away from the others'.
            var t = Context.Time.Time + Phase;
            var velocity = new Vector3(MathF.Cos(t), 0f, MathF.Sin(t)) * 3f;
            // Walks needs a CharacterController on the same object; it gets the velocity unscaled,
            // whereas the transform path multiplies by the frame time.
            if (Walks) GetComponent<CharacterController>()!.SimpleMove(velocity);
            else Transform.Position += velocity * Context.Time.DeltaTime;
        }
    }
}
