namespace Brindlewick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly Stack<TriggerPair> _freePairs = new();
    private readonly List<TriggerPair> _endedPairs = new();

    /// <summary>The trigger side is kept first, so its object hears of a change before the other one does.</summary>
    private TriggerPair AddPair(ColliderEntry a, ColliderEntry b)
    {
        if (!a.Collider.IsTrigger && b.Collider.IsTrigger) (a, b) = (b, a);
        var pair = _freePairs.Count > 0 ? _freePairs.Pop() : new TriggerPair();
        pair.Start(a, b, _step);
        _pairsByKey[TriggerPair.Key(a, b)] = pair;
        _pairs.Add(pair);
        a.Pairs.Add(pair);
        b.Pairs.Add(pair);
        return pair;
    }

    private void RemovePair(TriggerPair pair)
    {
        pair.Current = false;
        _pairsByKey.Remove(TriggerPair.Key(pair.A, pair.B));
        pair.A.Pairs.Remove(pair);
        pair.B.Pairs.Remove(pair);
        _endedPairs.Add(pair);
    }

    /// <summary>
    /// Ended pairs may still sit in the lists of the step that ended them, so they are handed out again only
    /// once the next step has cleared those lists.
    /// </summary>
    private void RecycleEndedPairs()
    {
        foreach (var pair in _endedPairs) _freePairs.Push(pair);
        _endedPairs.Clear();
    }
}
