/*
 * Keeps one 32-bit row per layer in which a set bit marks an ignored pair; writes change both
 * rows, so a lookup reads only one.
 */
namespace Brindlewick.Engine.Physics;

/// <summary>Which pairs of the 32 layers meet; every pair does until told otherwise. Symmetric.</summary>
public sealed class LayerCollisionMatrix
{
    private readonly uint[] _ignored = new uint[32];

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            // For layers 2 and 5, row 2 gains bit 5 and row 5 gains bit 2.
            _ignored[a] |= 1u << b;
            _ignored[b] |= 1u << a;
        }
        else
        {
            _ignored[a] &= ~(1u << b);
            _ignored[b] &= ~(1u << a);
        }
    }

    public bool GetIgnoreLayerCollision(int a, int b)
    {
        Check(a);
        Check(b);
        return (_ignored[a] & (1u << b)) != 0;
    }

    /// <summary>
    /// Wraps layers to 0 to 31 instead of throwing: 35 reads as 3.
    /// </summary>
    public bool Meet(int a, int b) => (_ignored[a & 31] & (1u << (b & 31))) == 0;

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), "Layers run from 0 to 31.");
    }
}
