namespace Brindlewick.Engine.Physics;

/// <summary>Two colliders, at least one a trigger, that overlap; lives from their enter report to their exit.</summary>
internal sealed class TriggerPair(ColliderEntry a, ColliderEntry b)
{
    public ColliderEntry A { get; } = a;
    public ColliderEntry B { get; } = b;
    public bool Current { get; set; } = true;

    /// <summary>The step on which the pair was last tested, so a pair of two moved colliders is tested once.</summary>
    public int TestedStep { get; set; }

    /// <summary>How many sides heard the enter (0, 1 for A only, 2 for both), so an exit goes to those alone.</summary>
    public int SidesTold { get; set; }

    public ColliderEntry Other(ColliderEntry entry) => entry == A ? B : A;

    public static long Key(ColliderEntry a, ColliderEntry b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
