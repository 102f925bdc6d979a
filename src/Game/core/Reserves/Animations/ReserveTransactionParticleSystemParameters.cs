using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// A pay-in stream to make: the kind's pooled template, the transform it hangs from (the player's pay-in particle
/// root), where its particles go, and the payment's speed curve.
/// </summary>
public readonly record struct ReserveTransactionParticleSystemParameters(
    ReserveKind ReserveKind,
    Transform SourceRoot,
    IAttractionTargetProvider AttractionTargetProvider,
    ValueCurve TransactionSpeedCurve);
