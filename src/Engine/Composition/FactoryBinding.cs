using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Composition;

/// <summary>How one typed factory binding makes its product from the run-time arguments.</summary>
internal sealed class FactoryBinding
{
    public FactoryBinding(Type productType) =>
        Producer = (scope, arguments) => scope.InstantiateWith(productType, arguments);

    /// <summary>Makes the product in the scope that owns the factory binding.</summary>
    public Func<Scope, TypedArgument[], object> Producer { get; set; }

    /// <summary>Hands the work to one object of another factory class, made by the scope on first use.</summary>
    public void UseFactoryClass(Type factoryType, object[] constructorArguments, Func<object, TypedArgument[], object> create)
    {
        var arguments = TypedArgument.FromValues(constructorArguments);
        object? factory = null;
        Producer = (scope, runtimeArguments) =>
            create(factory ??= scope.InstantiateWith(factoryType, arguments), runtimeArguments);
    }

    /// <summary>Clones a template component's object through the scope under the parent; the product is the clone's component.</summary>
    public void UseTemplate(object template, Transform? parent)
    {
        var component = template as Component ?? throw new CompositionException(
            $"A factory template must be a component; {TypeNames.Of(template.GetType())} is not.");
        Producer = (scope, arguments) =>
            scope.InstantiateTemplateWith(component, new InstantiateOptions { Parent = parent }, arguments);
    }

    public static T Arg<T>(TypedArgument[] arguments, int index) => (T)arguments[index].Value!;
}
