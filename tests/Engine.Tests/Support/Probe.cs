/*
 * Turns engine lifecycle callbacks into ordered text entries, which tests compare to check hook
 * order; the object's name is read when the hook runs.
 */
using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Tests.Support;

/// <summary>Writes "name.Hook" to its log for every lifecycle hook.</summary>
public sealed class Probe : Behaviour
{
    /// <summary>
    /// Hooks that run before this is set, or while it is null, leave no entry, though Update still
    /// counts.
    /// </summary>
    [SerializeField] public EventLog? Log;

    public int Updates { get; private set; }

    private string Name => GameObject.Name;

    protected override void Awake() => Log?.Add($"{Name}.Awake");
    protected override void OnEnable() => Log?.Add($"{Name}.OnEnable");
    protected override void Start() => Log?.Add($"{Name}.Start");
    protected override void FixedUpdate() => Log?.Add($"{Name}.FixedUpdate");

    protected override void Update()
    {
        Updates++;
        Log?.Add($"{Name}.Update");
    }

    protected override void LateUpdate() => Log?.Add($"{Name}.LateUpdate");
    protected override void OnDisable() => Log?.Add($"{Name}.OnDisable");
    protected override void OnDestroy() => Log?.Add($"{Name}.OnDestroy");
}
