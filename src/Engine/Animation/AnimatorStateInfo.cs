namespace Brindlewick.Engine.Animation;

/// <summary>Where a layer stands: its current state and how far it is through that state's clip.</summary>
public readonly record struct AnimatorStateInfo(AnimatorState State, float NormalizedTime, float Length, float Speed)
{
    public int ShortNameHash => State.NameHash;
    public string Name => State.Name;
    public bool IsLooping => State.Clip?.IsLooping ?? false;

    public bool IsName(string name) => State.Name == name;
}
