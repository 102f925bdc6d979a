namespace Brindlewick.Engine.Composition;

/// <summary>Extra arguments of one construction: each is handed to the first parameter its type fits, once.</summary>
internal sealed class ArgumentPool
{
    private readonly IReadOnlyList<TypedArgument> _arguments;
    private readonly bool[] _used;

    public ArgumentPool(IReadOnlyList<TypedArgument> arguments)
    {
        _arguments = arguments;
        _used = new bool[arguments.Count];
    }

    public bool TryTake(Type parameterType, out object? value)
    {
        for (var i = 0; i < _arguments.Count; i++)
        {
            if (!_used[i] && parameterType.IsAssignableFrom(_arguments[i].Type))
            {
                _used[i] = true;
                value = _arguments[i].Value;
                return true;
            }
        }

        value = null;
        return false;
    }
}
