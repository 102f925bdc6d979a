namespace Brindlewick.Utils.Maths;

/// <summary>Rounds a number down to a "round" figure of two or three significant digits.</summary>
public static class PrettyRounding
{
    public static int Round(int x)
    {
        if (x < 10) return x;
        if (x < 1000) return x - x % 10;

        var digits = IntMath.GetDigitsCount(x);
        var keep = Math.Max(digits - digits % 3 - 3, digits - (digits - 1) % 3 - 2);
        var unit = IntMath.Pow(10, keep);
        return x - x % unit;
    }
}
