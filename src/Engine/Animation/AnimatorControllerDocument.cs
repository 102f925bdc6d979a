/*
 * Plain data that the JSON text is read into before AnimatorControllerJson builds the real
 * controller from it. The initial values are what a property keeps when the JSON leaves it out.
 * States, clips and poses are referred to by name, and those names are resolved by the reader, not
 * here.
 */
using Newtonsoft.Json.Linq;

namespace Brindlewick.Engine.Animation;

// The shape of a controller document in content JSON (read by AnimatorControllerJson).
internal sealed class ControllerDocument
{
    public string? Name { get; set; }
    public List<ParameterDocument> Parameters { get; set; } = new();
    public List<ClipDocument> Clips { get; set; } = new();
    public List<LayerDocument> Layers { get; set; } = new();
}

internal sealed class ParameterDocument
{
    public string Name { get; set; } = "";
    public AnimatorParameterType Type { get; set; }
    public float Default { get; set; }
}

internal sealed class ClipDocument
{
    public string Name { get; set; } = "";
    public float Length { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>
    /// Null means a clip without a pose; a name that can't be resolved fails the parse.
    /// </summary>
    public string? Pose { get; set; }
    public List<EventDocument> Events { get; set; } = new();
}

internal sealed class EventDocument
{
    public float Time { get; set; }
    public string Function { get; set; } = "";
    public string? String { get; set; }
    public float Float { get; set; }
    public int Int { get; set; }
}

internal sealed class LayerDocument
{
    public string Name { get; set; } = "Base";
    public float Weight { get; set; } = 1f;
    /// <summary>
    /// When null, the reader leaves the layer's default state alone.
    /// </summary>
    public string? DefaultState { get; set; }
    public List<StateDocument> States { get; set; } = new();
    public List<TransitionDocument> AnyState { get; set; } = new();
}

internal sealed class StateDocument
{
    public string Name { get; set; } = "";
    public string? Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public List<TransitionDocument> Transitions { get; set; } = new();
    public List<BehaviourDocument> Behaviours { get; set; } = new();
}

internal sealed class TransitionDocument
{
    public string To { get; set; } = "";
    /// <summary>
    /// Nullable so that an exit time of 0 differs from none given.
    /// </summary>
    public float? ExitTime { get; set; }
    public bool CanTransitionToSelf { get; set; } = true;
    public List<ConditionDocument> Conditions { get; set; } = new();
}

internal sealed class ConditionDocument
{
    /// <summary>
    /// With only a parameter named, the condition holds when its value isn't 0; If and IfNot ignore
    /// Threshold.
    /// </summary>
    public AnimatorConditionMode Mode { get; set; } = AnimatorConditionMode.If;
    public string Parameter { get; set; } = "";
    public float Threshold { get; set; }
}

internal sealed class BehaviourDocument
{
    public string Type { get; set; } = "";
    /// <summary>
    /// Kept as raw JSON because the type that gives the fields their meaning is looked up later.
    /// </summary>
    public JObject? Fields { get; set; }
}
