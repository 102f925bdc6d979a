using System.Collections.Concurrent;
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Ui;

namespace Brindlewick.Saltmere.Ui;

/// <summary>
/// The one look of each reserve kind's icon, by the icon name content gives the kind ("Icons/Wheat"): a shape
/// drawn in code and a colour, both its own, so the HUD, the load buttons, the quest and order panels and the
/// Town overview show a kind alike and no two kinds alike.
/// </summary>
public static class ReserveIcons
{
    private const int Size = 64;

    private delegate bool Shape(Vector2 p);

    // p runs from -1 to 1 across the icon, y up.
    private static readonly IReadOnlyDictionary<string, (string Hex, Shape Shape)> Looks = new Dictionary<string, (string, Shape)>(StringComparer.Ordinal)
    {
        ["Icons/Coins"] = ("#FFC93C", static p => p.Length() <= 0.9f),
        ["Icons/Experience"] = ("#4A90D9", Star),
        ["Icons/Happiness"] = ("#EC407A", Heart),
        // An ear of grain: a tall pointed oval.
        ["Icons/Wheat"] = ("#D9A35B", static p => MathF.Abs(p.X) / 0.42f + MathF.Pow(MathF.Abs(p.Y) / 0.95f, 2f) <= 1f),
        ["Icons/Berries"] = ("#AB47BC", static p => Disc(p, new(-0.4f, -0.3f), 0.42f) || Disc(p, new(0.4f, -0.3f), 0.42f) || Disc(p, new(0f, 0.38f), 0.42f)),
        // A log lying across, a short fat bar.
        ["Icons/Wood"] = ("#8D5A3B", static p => MathF.Abs(p.X) <= 0.9f && MathF.Abs(p.Y) <= 0.42f),
        ["Icons/Fish"] = ("#FF8A65", Fish),
        // Two boards stacked with a gap.
        ["Icons/Planks"] = ("#C68642", static p => MathF.Abs(p.X) <= 0.92f && (MathF.Abs(p.Y - 0.35f) <= 0.22f || MathF.Abs(p.Y + 0.35f) <= 0.22f)),
    };

    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, Sprite> MadeColoured = new(StringComparer.Ordinal);

    public static bool IsKnown(string iconName) => Looks.ContainsKey(iconName);

    /// <summary>The kind's colour; white for a name the table does not have.</summary>
    public static Color ColourOf(string iconName) =>
        Looks.TryGetValue(iconName, out var look) && Color.TryParseHex(look.Hex, out var colour) ? colour : Color.White;

    // The factories take the shape as an argument: a lambda closing over it would be made at every call, drawn or not.
    /// <summary>The kind's shape, white to be tinted by an image's colour, or none for a name the table does not have.</summary>
    public static Sprite? SpriteOf(string iconName) =>
        Looks.TryGetValue(iconName, out var look) ? Made.GetOrAdd(iconName, static (name, shape) => Draw(name, shape), look.Shape) : null;

    /// <summary>The kind's shape in its colour, for images that show a sprite untinted; none for another name.</summary>
    public static Sprite? ColouredSpriteOf(string iconName) =>
        Looks.TryGetValue(iconName, out var look)
            ? MadeColoured.GetOrAdd(iconName, static (name, shape) => Draw(name + "#coloured", shape, ColourOf(name)), look.Shape)
            : null;

    /// <summary>Shows a reserve icon on an image: its shape and colour; false (the image unchanged) for another name.</summary>
    public static bool Apply(Image image, string iconName)
    {
        if (SpriteOf(iconName) is not { } sprite) return false;
        image.Sprite = sprite;
        image.Color = ColourOf(iconName);
        return true;
    }

    // Four samples a pixel, so edges are soft.
    private static Sprite Draw(string name, Shape shape, Color? colour = null) => Sprite.Generate(name, Size, Size, (x, y) =>
    {
        var inside = 0;
        for (var s = 0; s < 4; s++)
        {
            var px = (x + 0.25f + 0.5f * (s % 2)) / Size * 2f - 1f;
            var py = 1f - (y + 0.25f + 0.5f * (s / 2)) / Size * 2f;
            if (shape(new Vector2(px, py))) inside++;
        }
        var tint = colour ?? Color.White;
        return tint.WithAlpha(tint.A * inside / 4f);
    });

    private static bool Disc(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) <= radius;

    private static bool Star(Vector2 p)
    {
        var angle = MathF.Atan2(p.X, p.Y);
        var sector = MathF.Tau / 5f;
        var t = MathF.Abs((angle % sector + sector) % sector - sector / 2f) / (sector / 2f);
        return p.Length() <= 0.42f + 0.5f * t;
    }

    private static bool Heart(Vector2 p) =>
        Disc(p, new(-0.38f, 0.3f), 0.42f) || Disc(p, new(0.38f, 0.3f), 0.42f) || (p.Y <= 0.35f && MathF.Abs(p.X) <= (p.Y + 0.9f) * 0.72f);

    private static bool Fish(Vector2 p)
    {
        var body = MathF.Pow((p.X + 0.2f) / 0.68f, 2f) + MathF.Pow(p.Y / 0.5f, 2f) <= 1f;
        var tail = p.X >= 0.35f && p.X <= 0.95f && MathF.Abs(p.Y) <= (p.X - 0.35f) * 0.9f;
        return body || tail;
    }
}
