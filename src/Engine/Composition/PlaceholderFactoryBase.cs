namespace Brindlewick.Engine.Composition;

/// <summary>
/// Common part of the typed factories: the scope attaches how the product is made when it creates the factory.
/// </summary>
public abstract class PlaceholderFactoryBase
{
    private Func<TypedArgument[], object>? _create;

    internal void Attach(Func<TypedArgument[], object> create) => _create = create;

    private protected TProduct CreateProduct<TProduct>(params TypedArgument[] arguments)
    {
        if (_create == null)
        {
            throw new CompositionException(
                $"{GetType().Name} was not made by a scope: bind it with BindFactory and receive it by injection.");
        }

        return (TProduct)_create(arguments);
    }
}
