using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Cameras;

/// <summary>On a virtual camera's object: the camera adds the running impulses, scaled by <see cref="Gain"/>, to its view.</summary>
public sealed class ImpulseListener : Component
{
    [SerializeField] private float _gain = 1f;

    public float Gain { get => _gain; set => _gain = value; }
}
