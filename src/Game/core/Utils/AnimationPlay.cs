using Brindlewick.Engine.Animation;
using Brindlewick.Engine.Objects;

namespace Brindlewick.Saltmere;

/// <summary>Starts the default clip of the clip-playing animation on its object as soon as it is created.</summary>
public sealed class AnimationPlay : Behaviour
{
    protected override void Awake() => GetComponent<SimpleAnimation>()?.Play();
}
