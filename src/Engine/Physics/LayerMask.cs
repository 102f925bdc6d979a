namespace Brindlewick.Engine.Physics;

/// <summary>Layer masks: bit n stands for layer n (0 to 31).</summary>
public static class LayerMask
{
    public const int All = ~0;

    /// <summary>Every layer but 2, the layer that queries skip unless asked for.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int IgnoreRaycastLayer = 2;

    public static int Of(params int[] layers) => layers.Aggregate(0, (mask, layer) => mask | (1 << layer));

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
