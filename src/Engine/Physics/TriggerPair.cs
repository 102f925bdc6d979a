namespace Brindlewick.Engine.Physics;

/// <summary>
/// Two colliders, at least one a trigger, that overlap; lives from their enter report to their exit. Ended
/// pairs are reused for later ones, so colliders passing through triggers allocate nothing.
/// </summary>
internal sealed class TriggerPair
{
    public ColliderEntry A { get; private set; } = null!;
    public ColliderEntry B { get; private set; } = null!;
    public bool Current { get; set; }

    /// <summary>The step on which the pair was last tested, so a pair of two moved colliders is tested once.</summary>
    public int TestedStep { get; set; }

    /// <summary>How many sides heard the enter (0, 1 for A only, 2 for both), so an exit goes to those alone.</summary>
    public int SidesTold { get; set; }

    public void Start(ColliderEntry a, ColliderEntry b, int step)
    {
        A = a;
        B = b;
        Current = true;
        TestedStep = step;
        SidesTold = 0;
    }

    public static long Key(ColliderEntry a, ColliderEntry b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
