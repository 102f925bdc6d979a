using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Scenes;
using Brindlewick.Saltmere.Tests.Support;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Tests.Core.Pools;

/// <summary>A headless scene at 50 frames a second with a scope that copies templates into it.</summary>
internal sealed class PoolScene : IDisposable
{
    public PoolScene()
    {
        Scene = Host.Context.Scenes.CreateScene("Pools");
        Root = Scene.CreateGameObject("Root").Transform;
        Scope = Scope.CreateRoot(new InlineInstaller(binder =>
            binder.BindFactory<VfxPoolableObject, VfxPoolableObject, FactoryPool<VfxPoolableObject>>()
                .FromMethod((scope, template) => scope.InstantiateTemplate(template, Root))));
    }

    public HeadlessHost Host { get; } = new(0.02f);

    public Scene Scene { get; }

    public Transform Root { get; }

    public Scope Scope { get; }

    /// <summary>An inactive template outside the scene, as template builders make them.</summary>
    public static GameObject Template(string name)
    {
        var template = new GameObject(name);
        template.SetActive(false);
        return template;
    }

    /// <summary>A pool component in the scene, injected, with one template per key.</summary>
    public ReserveKindTemplatePool ReservePool(params (Brindlewick.Saltmere.Data.ReserveKind Key, GameObject Template)[] bindings)
    {
        var holder = new GameObject("Pool");
        var pool = holder.AddComponent<ReserveKindTemplatePool>();
        pool.Bindings = bindings.Select(b => new ReserveKindTemplatePool.TemplateBinding(b.Key, b.Template)).ToArray();
        Scope.InjectGameObject(holder);
        holder.Transform.SetParent(Root, worldPositionStays: false);
        return pool;
    }

    public void Dispose() => Scope.Dispose();
}
