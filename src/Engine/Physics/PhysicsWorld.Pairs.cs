namespace Brindlewick.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The trigger side is kept first, so its object hears of a change before the other one does.</summary>
    private TriggerPair AddPair(ColliderEntry a, ColliderEntry b)
    {
        if (!a.Collider.IsTrigger && b.Collider.IsTrigger) (a, b) = (b, a);
        var pair = new TriggerPair(a, b) { TestedStep = _step };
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
    }
}
