namespace Brindlewick.Engine.BehaviourTrees;

/// <summary>
/// A named value of a tree that tasks share: every node that wires a member to the same tree variable holds the
/// same object, so what one task writes the next one reads.
/// </summary>
public abstract class SharedVariable
{
    /// <summary>The variable's name in its tree; empty for a task's own variable that no tree wires.</summary>
    public string Name { get; internal set; } = "";

    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    public abstract void SetValue(object? value);

    /// <summary>
    /// True when one object of the file's value may be handed to every copy of the tree, because nothing changes it
    /// (ids the content owns); a boxed struct, a string or none always may.
    /// </summary>
    public virtual bool SharesFileValue => false;
}
