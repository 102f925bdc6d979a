using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils.Pool;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>Attracted bursts of a reserve kind's particles.</summary>
public sealed class ReserveAttractedParticleSystemService : AttractedParticleSystemService<ReserveKind, ReserveKindTemplatePool>;
