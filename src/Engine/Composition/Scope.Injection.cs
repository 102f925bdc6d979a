namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    /// <summary>
    /// Injects an existing object (a scene component): calls its public <c>Construct</c> method (or one named
    /// <c>Constructor</c>), base classes first, with arguments by type: the extra arguments first, then this scope.
    /// </summary>
    public void Inject(object target, params object[] extraArguments)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        InjectWith(target, TypedArgument.FromValues(extraArguments));
    }

    internal void InjectWith(object target, IReadOnlyList<TypedArgument> arguments)
    {
        var type = target.GetType();
        var extra = new ArgumentPool(arguments);
        foreach (var method in _reflection.InjectionMethodsOf(type))
        {
            var values = ResolveParameters(method.GetParameters(), type, extra, method.Name);
            method.Invoke(target, InjectionReflection.Unwrapped, null, values, null);
        }
    }
}
