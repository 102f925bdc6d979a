using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Gameplay.ReservesAnimations;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Quests;

/// <summary>A reward of one reserve kind, paid as a pending addition that the earn flight commits.</summary>
public sealed class ReserveQuestRewardData : QuestRewardData
{
    /// <summary>The kind paid out.</summary>
    [JsonProperty] private ReserveKind _reserveKind;

    private ReserveQuestRewardData() => _reserveKind = null!;

    public ReserveQuestRewardData(ReserveKind reserveKind, int amount, string icon = "") : base(amount, icon) => _reserveKind = reserveKind;

    public ReserveKind ReserveKind => _reserveKind;

    /// <remarks>The pending addition is saved with the reserves, so a game stopped mid-flight still pays it at the next start.</remarks>
    public override void Give(Scope container, Vector3 position, ReserveAddPlacement placement, string? placementExtra = null)
    {
        var addition = container.Resolve<IReservesService>().AddReserveAmountDelayed(_reserveKind, Amount, placement, placementExtra);
        container.Resolve<ReserveEarnParticleSystemService>().Emit(_reserveKind, Amount, position, addition);
    }
}
