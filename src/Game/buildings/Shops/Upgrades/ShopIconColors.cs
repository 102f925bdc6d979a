using Brindlewick.Engine.Mathematics;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>Stands in for a product icon by a colour picked from its sprite name, so each grade reads differently.</summary>
public static class ShopIconColors
{
    private static readonly Color[] Colors =
    [
        new(0.91f, 0.72f, 0.45f), new(0.76f, 0.09f, 0.36f), new(1f, 0.54f, 0.4f), new(0.78f, 0.53f, 0.26f),
        new(0.3f, 0.71f, 0.67f), new(0.95f, 0.65f, 0.25f),
    ];

    public static Color For(string sprite) => Colors[sprite.Sum(c => c) % Colors.Length];

    /// <summary>A reserve kind's own icon where the name is one, else the product's colour on a plain shape.</summary>
    public static void Paint(Brindlewick.Engine.Ui.Image image, string sprite)
    {
        if (Saltmere.Ui.ReserveIcons.Apply(image, sprite)) return;
        image.Sprite = null;
        image.Color = For(sprite);
    }
}
