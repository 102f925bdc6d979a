namespace Brindlewick.Engine.Animation;

/// <summary>
/// A call made at a time of a clip: the animator calls the method named <see cref="FunctionName"/> on every
/// component of its object that has one (no argument, or one string, float, int or <see cref="AnimationEvent"/>).
/// </summary>
public sealed record AnimationEvent(float Time, string FunctionName)
{
    public string? StringParameter { get; init; }
    public float FloatParameter { get; init; }
    public int IntParameter { get; init; }
}
