using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Composition;

public sealed partial class Scope
{
    private readonly List<ILateTickable> _lateTickables = [];
    private readonly List<IDisposable> _disposables = [];
    private IDisposable? _lateTickConnection;
    private Scope[] _tickBuffer = [];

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

        // One failing service is logged; the others, and the child scopes, still get their step this frame.
        foreach (var tickable in _lateTickables)
        {
            try
            {
                tickable.LateTick();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        // A tick may end a child scope, so walk the children as they were when the tick began: copied into a
        // buffer kept by this scope, so a frame allocates nothing.
        var count = _children.Count;
        if (_tickBuffer.Length < count)
        {
            _tickBuffer = new Scope[Math.Max(count, _tickBuffer.Length * 2)];
        }

        _children.CopyTo(_tickBuffer);
        for (var i = 0; i < count; i++)
        {
            _tickBuffer[i].LateTick();
        }

        Array.Clear(_tickBuffer, 0, count);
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

        // Latest first, over a copy: a child's dispose step may end a sibling as well.
        var children = _children.ToArray();
        for (var i = children.Length - 1; i >= 0; i--)
        {
            children[i].Dispose();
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
        // What the scope kept is not handed out after its end: a lookup reaches the ended container, which refuses it.
        _built.Clear();
        Parent?._children.Remove(this);
    }
}
