namespace Brindlewick.Utils.Maths;

/// <summary>Small integer helpers used by the number printers.</summary>
public static class IntMath
{
    /// <summary>
    /// Number of decimal digits of <paramref name="n"/>. Negative numbers count as one digit: the loop stops as soon
    /// as the remembered value is not above 9, which every negative value already satisfies.
    /// </summary>
    public static int GetDigitsCount(int n)
    {
        var count = 0;
        int remembered;
        do
        {
            count++;
            remembered = n;
            n /= 10;
        }
        while (remembered > 9);
        return count;
    }

    /// <summary>Integer power by squaring, in wrapping 32-bit arithmetic.</summary>
    public static int Pow(int @base, int exponent)
    {
        var result = 1;
        unchecked
        {
            while (exponent > 0)
            {
                if ((exponent & 1) != 0) result *= @base;
                @base *= @base;
                exponent >>= 1;
            }
        }
        return result;
    }
}
