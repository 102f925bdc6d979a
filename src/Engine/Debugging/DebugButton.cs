using System.Reflection;

namespace Brindlewick.Engine.Debugging;

/// <summary>One button of a container: a public method without arguments.</summary>
public sealed class DebugButton
{
    private readonly object _container;
    private readonly MethodInfo _method;

    internal DebugButton(object container, MethodInfo method)
    {
        _container = container;
        _method = method;
    }

    public string Name => _method.Name;

    public void Press() => _method.Invoke(_container, null);
}
