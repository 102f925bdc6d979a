using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;

namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    /// <summary>
    /// Clones a template through this scope: the clone is placed inactive, every component of it is injected (the
    /// extra arguments by type first), then it is activated if the template was active, so Awake sees the injection.
    /// </summary>
    public GameObject InstantiateTemplate(GameObject template, InstantiateOptions options, params object[] extraArguments)
    {
        ThrowIfDisposed();
        return GameObject.Instantiate(template, Injecting(options, TypedArgument.FromValues(extraArguments)));
    }

    /// <inheritdoc cref="InstantiateTemplate(GameObject, InstantiateOptions, object[])"/>
    public GameObject InstantiateTemplate(GameObject template, Transform parent, params object[] extraArguments) =>
        InstantiateTemplate(template, new InstantiateOptions { Parent = parent }, extraArguments);

    /// <summary>Clones a template through this scope at a world position and rotation, under a parent when given.</summary>
    public GameObject InstantiateTemplate(
        GameObject template, Vector3 position, Quaternion rotation, Transform? parent, params object[] extraArguments) =>
        InstantiateTemplate(
            template, new InstantiateOptions { Parent = parent, Position = position, Rotation = rotation }, extraArguments);

    /// <summary>Clones the object of a template component through this scope and returns the clone's component.</summary>
    public T InstantiateTemplate<T>(T template, InstantiateOptions options, params object[] extraArguments)
        where T : Component
    {
        ThrowIfDisposed();
        return (T)InstantiateTemplateWith(template, options, TypedArgument.FromValues(extraArguments));
    }

    /// <inheritdoc cref="InstantiateTemplate{T}(T, InstantiateOptions, object[])"/>
    public T InstantiateTemplate<T>(T template, Transform parent, params object[] extraArguments) where T : Component =>
        InstantiateTemplate(template, new InstantiateOptions { Parent = parent }, extraArguments);

    /// <inheritdoc cref="InstantiateTemplate{T}(T, InstantiateOptions, object[])"/>
    public T InstantiateTemplate<T>(
        T template, Vector3 position, Quaternion rotation, Transform? parent, params object[] extraArguments)
        where T : Component =>
        InstantiateTemplate(
            template, new InstantiateOptions { Parent = parent, Position = position, Rotation = rotation }, extraArguments);

    /// <summary>
    /// Injects every component of an object and its descendants (inactive ones too), parents before children. An
    /// object carrying a <see cref="ScopeContext"/> gets its own sub-scope, and its subtree is injected from that.
    /// </summary>
    public void InjectGameObject(GameObject root, params object[] extraArguments)
    {
        ThrowIfDisposed();
        InjectHierarchy(root, TypedArgument.FromValues(extraArguments));
    }

    /// <summary>Injects every root object of a built scene that is still asleep (its activating moment).</summary>
    public void InjectScene(Scene scene)
    {
        ThrowIfDisposed();
        foreach (var root in scene.RootObjects.ToArray())
        {
            InjectHierarchy(root, []);
        }
    }

    /// <summary>
    /// Adds a component to an object and injects it. On an object that is already active, the engine wakes the
    /// component inside the add, so its Awake runs before its injection.
    /// </summary>
    public T AddComponent<T>(GameObject target, params object[] extraArguments) where T : Component, new()
    {
        ThrowIfDisposed();
        var component = target.AddComponent<T>();
        InjectWith(component, TypedArgument.FromValues(extraArguments));
        return component;
    }

    internal Component InstantiateTemplateWith(
        Component template, InstantiateOptions options, IReadOnlyList<TypedArgument> arguments) =>
        GameObject.Instantiate(template, Injecting(options, arguments));

    private InstantiateOptions Injecting(InstantiateOptions options, IReadOnlyList<TypedArgument> arguments)
    {
        var before = options.BeforeActivate;
        return options with
        {
            BeforeActivate = clone =>
            {
                InjectHierarchy(clone, arguments);
                before?.Invoke(clone);
            },
        };
    }

    private void InjectHierarchy(GameObject gameObject, IReadOnlyList<TypedArgument> arguments)
    {
        var scope = gameObject.GetComponent<ScopeContext>() is { } context ? context.Build(this, arguments) : this;
        foreach (var component in gameObject.Components.ToArray())
        {
            if (component is not (ScopeContext or ComponentInstaller))
            {
                scope.InjectWith(component, arguments);
            }
        }

        foreach (var child in gameObject.Transform.Children.ToArray())
        {
            scope.InjectHierarchy(child.GameObject, arguments);
        }
    }
}
