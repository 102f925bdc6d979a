namespace Brindlewick.Engine.Composition;

/// <summary>A binding cannot be made or a dependency cannot be found.</summary>
public sealed class CompositionException : Exception
{
    public CompositionException(string message) : base(message)
    {
    }
}
