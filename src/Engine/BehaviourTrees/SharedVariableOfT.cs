namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>A shared variable holding one value of <typeparamref name="T"/>.</summary>
public abstract class SharedVariable<T> : SharedVariable
{
    public T? Value { get; set; }

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;

    public override void SetValue(object? value) => Value = value is null ? default : (T)value;

    public override string ToString() => $"{Name}: {Value}";
}
