using System.Numerics;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Physics;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Saltmere.Tests.Core.Triggers;

/// <summary>
/// A headless scene whose frames and physics steps are both 0.02 s, so each frame runs one step; a trigger zone
/// 6 units wide at the origin, and walkers made of unit spheres that are moved in and out of it.
/// </summary>
internal sealed class TriggerScene
{
    public const float Step = 0.02f;
    public static readonly Vector3 Far = new(20f, 0f, 0f);

    public TriggerScene()
    {
        Host.Context.Time.FixedDeltaTime = Step;
        Scene = Host.Context.Scenes.CreateScene("Triggers");
    }

    public HeadlessHost Host { get; } = new(Step);

    public Scene Scene { get; }

    public TTrigger Zone<TTrigger>() where TTrigger : Component, new()
    {
        var zone = Scene.CreateGameObject("Zone");
        var box = zone.AddComponent<BoxCollider>();
        box.Size = new Vector3(6f, 2f, 2f);
        box.IsTrigger = true;
        return zone.AddComponent<TTrigger>();
    }

    /// <summary>An object carrying <typeparamref name="T"/>, with one sphere per offset (one at its centre by default), far from the zone.</summary>
    public T Walker<T>(string name, params Vector3[] sphereOffsets) where T : Component, new()
    {
        var walker = Scene.CreateGameObject(name);
        walker.Transform.Position = Far;
        foreach (var offset in sphereOffsets.DefaultIfEmpty(Vector3.Zero))
        {
            var sphere = walker.AddComponent<SphereCollider>();
            sphere.Center = offset;
            sphere.Radius = 0.5f;
        }
        var component = walker.AddComponent<T>();
        Host.Step(1);
        return component;
    }

    public void MoveTo(Component walker, float x)
    {
        walker.Transform.Position = new Vector3(x, 0f, 0f);
        Host.Step(1);
    }
}
