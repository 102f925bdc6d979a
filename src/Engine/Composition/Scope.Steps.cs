using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    private readonly List<ILateTickable> _lateTickables = [];
    private readonly List<IDisposable> _disposables = [];
    private IDisposable? _lateTickConnection;

    // Eager bindings first, then every service that takes part in a step is created, all before the first
    // Initialize runs: no constructor observes a started service, and each Initialize can rely on every other
    // step service of the scope existing.
    private void Start()
    {
        foreach (var binding in _bindings.Where(b => b.Eager))
        {
            ResolveBinding(binding, binding.ConcreteType, 0);
        }

        var services = new List<object>();
        foreach (var binding in _bindings.Where(b => b.TakesPartInSteps && HasStep(b)))
        {
            var service = ResolveBinding(binding, binding.ConcreteType, 0);
            if (!services.Contains(service, ReferenceEqualityComparer.Instance))
            {
                services.Add(service);
            }
        }

        _lateTickables.AddRange(services.OfType<ILateTickable>());
        _disposables.AddRange(services.OfType<IDisposable>());
        foreach (var initializable in services.OfType<IInitializable>())
        {
            initializable.Initialize();
        }
    }

    private static bool HasStep(Binding binding)
    {
        var type = binding.Instance?.GetType() ?? binding.ConcreteType;
        return typeof(IInitializable).IsAssignableFrom(type) || typeof(ILateTickable).IsAssignableFrom(type)
            || typeof(IDisposable).IsAssignableFrom(type);
    }

    /// <summary>
    /// The late per-frame step: this scope's services in binding order, then each live child scope's.
    /// The engine calls it on the root scope once per frame, after the frame's other per-frame work.
    /// </summary>
    public void LateTick()
    {
        if (IsDisposed)
        {
            return;
        }

        foreach (var tickable in _lateTickables)
        {
            tickable.LateTick();
        }

        // A tick may end a child scope; walk a copy.
        foreach (var child in _children.ToArray())
        {
            child.LateTick();
        }
    }

    /// <summary>
    /// Runs <see cref="LateTick"/> in the loop's late phase, after every other late-phase system, until this scope ends.
    /// Connect the root scope only: it ticks its children.
    /// </summary>
    public void RunLateTickIn(FrameLoop loop)
    {
        ThrowIfDisposed();
        _lateTickConnection?.Dispose();
        _lateTickConnection = loop.Add(FramePhase.LateUpdate, LateTick, int.MaxValue);
    }

    /// <summary>
    /// Ends the scope: child scopes first (latest first), then this scope's dispose steps in binding order.
    /// A failing dispose step is logged and the others still run.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }

        for (var i = _children.Count - 1; i >= 0; i--)
        {
            _children[i].Dispose();
        }

        IsDisposed = true;
        _lateTickConnection?.Dispose();
        foreach (var disposable in _disposables)
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        _lifetime.Dispose();
        Parent?._children.Remove(this);
    }
}
