using Brindlewick.Saltmere.Content;
using Brindlewick.Saltmere.Content.Rules;
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Reserves;

/// <summary>The rules of how reserves fly and are paid in: every kind's particle look, the attractors, the pay-in spot and the speed curves.</summary>
internal static class ReservesRules
{
    public static IEnumerable<IContentRule> All =>
    [
        new KeyedTableRule<ReservesParticlesData, ReservesParticlesData.Binding, ReserveKind>("_bindings", t => t.Bindings,
            r => r.ReserveKind, checkRow: (r, _) => CheckLook(r)),
        new AssetRule<ReservesParticlesData>((d, _) =>
            d.BurstAttractor.RemainingLifetimeThreshold < 0f ? ("_burstAttractor", "the remaining lifetime threshold is negative")
            : d.StreamAttractor.RemainingLifetimeThreshold < 0f ? ("_streamAttractor", "the remaining lifetime threshold is negative")
            : null),
        new AssetRule<ValueCurve>((c, _) => CheckCurve(c)),
    ];

    private static string? CheckLook(ReservesParticlesData.Binding look) =>
        !Color.TryParseHex(look.ColorText, out _) ? $"the colour \"{look.ColorText}\" is not #RRGGBB"
        : look.Size <= 0f ? "the size must be positive"
        : look.Lifetime <= 0f ? "the lifetime must be positive"
        : look.Speed < 0f ? "the speed is negative"
        : null;

    // Payers read the curve as units per second over the seconds of a payment: a negative rate would pay back.
    private static (string, string)? CheckCurve(ValueCurve curve)
    {
        if (curve.Keys.Count == 0) return ("_keys", "the curve has no key");
        for (var i = 0; i < curve.Keys.Count; i++)
        {
            if (curve.Keys[i].Time < 0f) return ($"_keys[{i}]", "the time is negative");
            if (curve.Keys[i].Value < 0f) return ($"_keys[{i}]", "the value is negative");
        }
        return null;
    }
}
