using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Attracted bursts of a product's particles.</summary>
public sealed class ProductAttractedParticleSystemService : AttractedParticleSystemService<ProductId, ProductIdTemplatePool>;
