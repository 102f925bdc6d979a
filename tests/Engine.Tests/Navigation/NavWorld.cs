using System.Numerics;
using Brindlewick.Engine.Navigation;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Navigation;

/// <summary>A test world with one agent type of radius 0.5 and one surface built from ground boxes laid on y = 0.</summary>
public sealed class NavWorld
{
    public const float Radius = 0.5f;

    public NavWorld(float frameDelta = 0.1f)
    {
        World = new TestWorld(frameDelta);
        Humanoid = World.Context.Navigation.AddAgentType("Humanoid", Radius).Id;
        Surface = World.Spawn<NavMeshSurface>("Surface");
        Surface.AgentTypeId = Humanoid;
        Surface.CellSize = 0.25f;
    }

    public TestWorld World { get; }

    public NavigationWorld Navigation => World.Context.Navigation;

    public int Humanoid { get; }

    public NavMeshSurface Surface { get; }

    /// <summary>A ground box covering x in [minX, maxX] and z in [minZ, maxZ], its top at y = 0.</summary>
    public BoxCollider Ground(float minX, float minZ, float maxX, float maxZ)
    {
        var box = new GameObject("Ground");
        box.Transform.SetParent(Surface.Transform);
        box.Transform.Position = new Vector3((minX + maxX) / 2f, -0.1f, (minZ + maxZ) / 2f);
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = new Vector3(maxX - minX, 0.2f, maxZ - minZ);
        return collider;
    }

    public NavMeshAgent Agent(Vector3 position, float speed = 2f)
    {
        var agent = new GameObject("Agent");
        agent.Transform.Position = position;
        var component = agent.AddComponent<NavMeshAgent>();
        component.AgentTypeId = Humanoid;
        component.Speed = speed;
        World.Scene.AddRootObject(agent);
        return component;
    }

    public void Build() => Surface.BuildNavMesh();

    /// <summary>Steps until the agent has no distance left, at most <paramref name="maxFrames"/> frames.</summary>
    public void WalkToEnd(NavMeshAgent agent, int maxFrames = 2000)
    {
        for (var i = 0; i < maxFrames && agent.RemainingDistance > 0f; i++) World.Step();
    }
}
