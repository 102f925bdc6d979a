/*
 * Hands the product particle service its templates: the shops' rows from the content pack become
 * one burst template for each product id, coloured by the row and sized by the shared constants
 * here.
 */
using Brindlewick.Saltmere.Buildings.Shops.Data;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves.Templates;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Scenes;

// The shops' product particles: one look per product the shops sell.
public sealed partial class GameplaySceneBuilder
{
    private const float ProductParticleSize = 0.35f;
    private const float ProductParticleLifetime = 0.6f;
    private const float ProductParticleSpeed = 3f;

    private void BuildShopProductParticles(ReservesParticlesObjects particles)
    {
        var shops = _content.Get<ShopsData>();
        // Several rows may sell one product; DistinctBy keeps the first, so that row's reserve
        // kind and colour win. TemplatePool must already exist here.
        particles.ProductAttractedParticleSystemService.TemplatePool!.Bindings = shops.Bindings
            .DistinctBy(row => row.ProductId)
            .Select(row => new ProductIdTemplatePool.TemplateBinding(row.ProductId!, ReserveParticleTemplates.Burst(
                new ReservesParticlesData.Binding(row.EarnedReserveKind!, row.ProductParticleColor, ProductParticleSize,
                    ProductParticleLifetime, ProductParticleSpeed))))
            .ToArray();

    }
}
