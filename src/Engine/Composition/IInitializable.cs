namespace Brindlewick.Engine.Composition;

/// <summary>
/// Initialise step: run once, in binding order, after every binding of the scope is registered.
/// Only classes bound under their interfaces take part.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
