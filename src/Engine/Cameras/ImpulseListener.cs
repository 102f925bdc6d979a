using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>On a virtual camera's object: the camera adds the running impulses, scaled by <see cref="Gain"/>, to its view.</summary>
public sealed class ImpulseListener : Component
{
    [field: SerializeField] public float Gain { get; set; } = 1f;
}
