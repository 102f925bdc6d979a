using System.Diagnostics.CodeAnalysis;
using Brindlewick.Engine.Loop;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Ai.Customers;

/// <summary>
/// Customers who have left, kept switched off under a holder of their own, per template, and handed out again to
/// the next customers of that template instead of new copies. A customer given back leaves at the end of the frame,
/// as a destroyed one would, so the tree that despawned it finishes its tick first.
/// </summary>
public sealed class CustomerPool : IDisposable
{
    private readonly Dictionary<GameObject, Stack<Customer>> _kept = new();
    private readonly List<Customer> _leaving = new();
    private readonly Transform _holder;
    private readonly IDisposable _endOfFrame;

    /// <param name="context">The engine whose frames end the leaving.</param>
    /// <param name="customersRoot">The parent of the customers on the map; the holder stands beside it, not under it, so
    /// the root holds only customers on the map.</param>
    public CustomerPool(EngineContext context, Transform customersRoot)
    {
        var holder = customersRoot.GameObject.Scene?.CreateGameObject("CustomerPool") ?? new GameObject("CustomerPool");
        // Switched off, so every customer under it is.
        holder.SetActive(false);
        _holder = holder.Transform;
        _endOfFrame = context.Loop.Add(FramePhase.EndOfFrame, TakeBackLeaving);
    }

    /// <summary>The items the pool's customers take in hand, shared by them all.</summary>
    public HeldItemCopies HeldItems { get; } = new();

    /// <summary>Customers kept for reuse, of every template.</summary>
    public int KeptCount
    {
        get
        {
            var count = 0;
            foreach (var kept in _kept.Values) count += kept.Count;
            return count;
        }
    }

    /// <summary>A kept customer of <paramref name="template"/>, still switched off; false when none is kept.</summary>
    public bool TryTake(GameObject template, [NotNullWhen(true)] out Customer? customer)
    {
        customer = null;
        if (!_kept.TryGetValue(template, out var kept)) return false;
        while (kept.TryPop(out var candidate))
        {
            if (!candidate.IsAlive()) continue;
            customer = candidate;
            return true;
        }
        return false;
    }

    /// <summary>Takes the customer back at the end of this frame.</summary>
    public void GiveBack(Customer customer)
    {
        if (!_leaving.Contains(customer)) _leaving.Add(customer);
    }

    public void Dispose() => _endOfFrame.Dispose();

    private void TakeBackLeaving()
    {
        for (var i = 0; i < _leaving.Count; i++)
        {
            var customer = _leaving[i];
            if (!customer.IsAlive() || customer.Template is not { } template) continue;
            // Under the switched-off holder the customer goes off, and its going off reports the despawn.
            customer.Transform.SetParent(_holder, worldPositionStays: true);
            customer.EndLife();
            if (!_kept.TryGetValue(template, out var kept)) _kept[template] = kept = new Stack<Customer>();
            kept.Push(customer);
        }
        _leaving.Clear();
    }
}
