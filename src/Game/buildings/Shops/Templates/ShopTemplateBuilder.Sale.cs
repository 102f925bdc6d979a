/*
 * Builds the sale sign as a world canvas under the shop root. Build calls it before shifting the
 * root's children, so the z of 0.2 given here ends up as 1.4.
 */
using System.Numerics;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Buildings.Templates;

namespace Brindlewick.Saltmere.Buildings.Shops.Templates;

// The sale sign: a red board reading "SALE" over the roof, hidden until a sale starts.
internal static partial class ShopTemplateBuilder
{
    public const string SaleSignText = "SALE";
    private static readonly Color SaleRed = new(0.86f, 0.2f, 0.2f);

    private static ShopSaleSignboard BuildSaleSignboard(ShopTemplateParts parts, Func<GameObject, ShopSaleSignboard>? addSaleSignboard)
    {
        var canvas = BuildingShapes.WorldCanvas(parts.Root.Transform, "SaleSignboard", new Vector3(0f, 5.3f, 0.2f), new Vector2(220f, 90f));
        BuildingShapes.Panel(canvas, "Board", SaleRed, new Vector2(220f, 90f), Vector2.Zero);
        BuildingShapes.Label(canvas, "Text", new Vector2(220f, 90f), Vector2.Zero, 56f).Text = SaleSignText;
        // Falls back to a plain signboard both when there is no factory and when the factory
        // returns null.
        return addSaleSignboard?.Invoke(canvas.GameObject) ?? canvas.GameObject.AddComponent<ShopSaleSignboard>();
    }
}
