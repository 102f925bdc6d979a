using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Rendering;
using Brindlewick.Engine.Scenes;

namespace Saltmere.Desktop.TestScene;

/// <summary>
/// Adds to the test scene what shows physics, input and UI at work: a capsule walked by dragging or by the
/// steering keys, stopped by a turned wall and sliding along it, a pad that lights up while the capsule stands
/// on its trigger, a HUD, and a label that follows the capsule.
/// </summary>
internal sealed class PhysicsUiTestScene
{
    public void Build(Scene scene)
    {
        Collider(scene, "Floor collider", new Vector3(0f, -0.5f, 0f), new Vector3(24f, 1f, 24f));

        // Between the east and north markers, which every screenshot frames, and clear of the running loop.
        Wall(scene, new Vector3(4.1f, 1f, 2.2f), yawDegrees: -12f);
        foreach (var (position, size) in Edges(halfSide: 12f))
            Collider(scene, "Edge", position, size);
        Pad(scene, new Vector3(3.5f, 0f, -3f));
        var player = Player(scene, new Vector3(2.3f, 0.8f, 2.8f));

        var camera = scene.Context.Rendering.Cameras.FirstOrDefault();
        var hud = new TestHudBuilder(scene).Build(camera, player.Transform);
        player.GetComponent<StickWalker>()!.Stick = hud.Stick;
    }

    /// <summary>Invisible walls along the ground's edges, so nobody walks off it.</summary>
    private static IEnumerable<(Vector3 Position, Vector3 Size)> Edges(float halfSide)
    {
        var length = halfSide * 2f + 2f;
        yield return (new Vector3(halfSide + 0.5f, 1f, 0f), new Vector3(1f, 2f, length));
        yield return (new Vector3(-halfSide - 0.5f, 1f, 0f), new Vector3(1f, 2f, length));
        yield return (new Vector3(0f, 1f, halfSide + 0.5f), new Vector3(length, 2f, 1f));
        yield return (new Vector3(0f, 1f, -halfSide - 0.5f), new Vector3(length, 2f, 1f));
    }

    private static GameObject Collider(Scene scene, string name, Vector3 position, Vector3 size, float yawDegrees = 0f)
    {
        var go = scene.CreateGameObject(name);
        go.Transform.Position = position;
        go.Transform.Rotation = QuaternionEx.Euler(new Vector3(0f, yawDegrees, 0f));
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    private static void Wall(Scene scene, Vector3 position, float yawDegrees)
    {
        var size = new Vector3(0.6f, 2f, 3.5f);
        var wall = Collider(scene, "Wall", position, size, yawDegrees);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(size);
        renderer.Material = new Material(new Color(0.8f, 0.78f, 0.7f));
    }

    private static void Pad(Scene scene, Vector3 position)
    {
        var pad = Collider(scene, "Pad", position + new Vector3(0f, 0.02f, 0f), new Vector3(2f, 1f, 2f));
        var trigger = pad.GetComponent<BoxCollider>()!;
        trigger.Center = new Vector3(0f, 0.5f, 0f);
        trigger.IsTrigger = true;
        var renderer = pad.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Box(new Vector3(2f, 0.04f, 2f));
        renderer.Material = new Material(Color.White, lit: false);
        pad.AddComponent<TriggerPad>();
    }

    private static GameObject Player(Scene scene, Vector3 position)
    {
        var player = scene.CreateGameObject("Player");
        player.Transform.Position = position;
        var controller = player.AddComponent<CharacterController>();
        controller.Radius = 0.4f;
        controller.Height = 1.6f;
        var renderer = player.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Capsule(0.4f, 1.6f);
        renderer.Material = new Material(new Color(0.95f, 0.55f, 0.2f));
        player.AddComponent<StickWalker>();
        return player;
    }
}
