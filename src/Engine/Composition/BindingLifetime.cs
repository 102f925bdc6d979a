namespace Brindlewick.Engine.Composition;

internal enum BindingLifetime
{
    /// <summary>A new object for every consumer.</summary>
    Transient,

    /// <summary>One object per binding.</summary>
    Cached,

    /// <summary>One object per scope for the class, shared by every single binding of it in that scope.</summary>
    Single,
}
