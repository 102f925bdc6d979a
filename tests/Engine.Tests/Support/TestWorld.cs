using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Tests.Support;

/// <summary>
/// A headless engine with one running scene, stepped at a fixed frame delta. Every test makes its own, so tests
/// share nothing.
/// </summary>
public sealed class TestWorld
{
    public TestWorld(float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHost(frameDelta);
        Scene = Context.Scenes.CreateScene("Test");
    }

    public HeadlessHost Host { get; }

    /// <summary>
    /// The engine; reaching it leaves the calling thread without a synchronization context, as stepping does, since a
    /// world built in a test class's constructor predates the context the runner gives the test method.
    /// </summary>
    public EngineContext Context
    {
        get
        {
            HeadlessHost.RunWithoutSynchronizationContext();
            return Host.Context;
        }
    }

    public Scene Scene { get; }

    public EngineTime Time => Context.Time;

    /// <summary>An active root object in the test scene.</summary>
    public GameObject Spawn(string name = "Object") => Scene.CreateGameObject(name);

    /// <summary>An active root object carrying one component.</summary>
    public T Spawn<T>(string name = "Object") where T : Component, new() => Spawn(name).AddComponent<T>();

    public GameObject Instantiate(GameObject template, Transform? parent = null) =>
        parent is null ? GameObject.Instantiate(template, Scene) : GameObject.Instantiate(template, parent);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
}
