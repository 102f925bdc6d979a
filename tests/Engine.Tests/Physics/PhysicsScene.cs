using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Tests.Support;

namespace Brindlewick.Engine.Tests.Physics;

/// <summary>Builders for physics tests: one headless world, objects with colliders, and a shared report log.</summary>
public sealed class PhysicsScene
{
    public const float Step = 0.02f;

    /// <summary>Frames and fixed steps of the same length, so every frame runs exactly one physics step.</summary>
    public PhysicsScene()
    {
        World = new TestWorld(Step);
        World.Time.FixedDeltaTime = Step;
    }

    public TestWorld World { get; }
    public EventLog Log { get; } = new();
    public PhysicsWorld Physics => World.Context.Physics;

    /// <summary>A trigger box with a recorder.</summary>
    public GameObject TriggerBox(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = Recorded(name, position, layer);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    /// <summary>A solid box without a recorder (walls, floors).</summary>
    public BoxCollider SolidBox(string name, Vector3 position, Vector3 size, float yawDegrees = 0f)
    {
        var go = World.Spawn(name);
        go.Transform.Position = position;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>An object with one solid sphere of radius 0.5 per offset, and a recorder.</summary>
    public GameObject Walker(string name, Vector3 position, params Vector3[] sphereOffsets)
    {
        var go = Recorded(name, position, 0);
        foreach (var offset in sphereOffsets.DefaultIfEmpty(Vector3.Zero))
            go.AddComponent<SphereCollider>().Center = offset;
        return go;
    }

    public void MoveTo(GameObject go, Vector3 position)
    {
        go.Transform.Position = position;
        World.Step();
    }

    /// <summary>The reports logged since the last call.</summary>
    public string[] TakeLog()
    {
        var entries = Log.Entries.ToArray();
        Log.Clear();
        return entries;
    }

    private GameObject Recorded(string name, Vector3 position, int layer)
    {
        var go = World.Spawn(name);
        go.Layer = layer;
        go.Transform.Position = position;
        go.AddComponent<TriggerRecorder>().Log = Log;
        return go;
    }
}
