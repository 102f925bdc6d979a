using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.Support;

/// <summary>A component that runs the given actions in its hooks and counts its waking.</summary>
public sealed class Recorder : Behaviour
{
    public Action? OnStart;
    public Action? OnUpdate;

    public int Awakes { get; private set; }
    public int Enables { get; private set; }

    protected override void Awake() => Awakes++;
    protected override void OnEnable() => Enables++;
    protected override void Start() => OnStart?.Invoke();
    protected override void Update() => OnUpdate?.Invoke();
}
