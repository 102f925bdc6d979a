/*
 * Checks Equals between a quest's own target and a reported one, pair by pair. Both sides must be
 * of one class; after that the family decides, by reserve kind or product, by tile coordinates, or
 * by class alone. The relation is not symmetric for keyed targets, so the order of the two columns
 * in the table matters.
 */
using Brindlewick.Engine.Mathematics;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Tests.Progression;

/// <summary>The three families of target equality, with the quest's own target always on the left.</summary>
public sealed class QuestTargetEqualityTests
{
    private static readonly ReserveKind Wood = new("Wood", "3c40d2a0-a93a-41cc-9814-bffce4c4ae59");
    /// <summary>
    /// Shares its GUID with Wood but not its name, so a match between the two proves that the GUID
    /// is compared and not the name or the instance.
    /// </summary>
    private static readonly ReserveKind WoodTwin = new("Wood copy", "3c40d2a0-a93a-41cc-9814-bffce4c4ae59");
    private static readonly ReserveKind Fish = new("Fish", "6663ae0d-4f38-4533-a7fe-6c9fa780fa4e");
    private static readonly ProductId Bread = new("Bread", "0b9a3c41-6f0e-4c1e-9d5b-2f1f6b0e7a11");

    /// <summary>
    /// A chop target with no kind set. As the quest's own target it matches a chop report of any
    /// kind; as the report it matches only another unset target.
    /// </summary>
    private static ChopQuestTargetData AnyChop() => Create<ChopQuestTargetData>();

    private static T Create<T>() where T : new() => new();

    /// <summary>
    /// The rows follow the order label, own target, report, expected result. Swapping an unset and
    /// a set target flips the answer: unset against Fish is true, Wood against unset is false. In
    /// the keyless row the coordinates differ, (1, 1) against the default, and the targets are
    /// still equal.
    /// </summary>
    public static TheoryData<string, QuestTargetData, QuestTargetData, bool> Pairs => new()
    {
        { "kind: same kind", ChopQuestTargetData.Create(Wood), ChopQuestTargetData.Create(Wood), true },
        { "kind: same GUID in another asset", ChopQuestTargetData.Create(Wood), ChopQuestTargetData.Create(WoodTwin), true },
        { "kind: another kind", ChopQuestTargetData.Create(Wood), ChopQuestTargetData.Create(Fish), false },
        { "kind: own key unset counts every kind", AnyChop(), ChopQuestTargetData.Create(Fish), true },
        { "kind: a report without a kind never widens", ChopQuestTargetData.Create(Wood), AnyChop(), false },
        { "kind: both unset", AnyChop(), AnyChop(), true },
        { "kind: another class with the same kind", ChopQuestTargetData.Create(Wood), BarnCollectQuestTargetData.Create(Wood), false },
        { "kind: collect reserves", CollectReservesQuestTargetData.Create(Wood), CollectReservesQuestTargetData.Create(WoodTwin), true },
        { "product: same product", ShopProduceQuestTargetData.Create(Bread), ShopProduceQuestTargetData.Create(Bread), true },
        { "product: unset counts every product", Create<ShopProduceQuestTargetData>(), ShopProduceQuestTargetData.Create(Bread), true },
        { "coordinates: same tile", new TileQuestTargetData { Coordinates = new Vector2Int(3, 4) }, new TileQuestTargetData { Coordinates = new Vector2Int(3, 4) }, true },
        { "coordinates: another tile", new TileQuestTargetData { Coordinates = new Vector2Int(3, 4) }, new TileQuestTargetData { Coordinates = new Vector2Int(4, 3) }, false },
        { "coordinates: another class on the tile", MapLockerQuestTargetData.Create(new Vector2Int(3, 4)), LandmarkBuildingFinishQuestTargetData.Create(new Vector2Int(3, 4)), false },
        { "keyless: any instance", new TilesQuestTargetData { Coordinates = new Vector2Int(1, 1) }, new TilesQuestTargetData(), true },
        { "keyless: another class", BarnUpgradeQuestTargetData.Create(), LandmarkBuildingsFinishQuestTargetData.Create(), false },
        { "keyless against keyed", BarnUpgradeQuestTargetData.Create(), BarnCollectQuestTargetData.Create(Wood), false },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_target_equals_a_report_only_within_its_class_and_by_its_family_rule(
        string pair, QuestTargetData own, QuestTargetData reported, bool equal)
    {
        // The label only tells the rows apart in the test results; the discard counts as a use of
        // the parameter.
        _ = pair;
        Assert.Equal(equal, own.Equals(reported));
    }

    /// <summary>
    /// Uses the unset target because it matches the widest range of chop reports, and a null must
    /// still not match.
    /// </summary>
    [Fact]
    public void No_report_equals_nothing() => Assert.False(AnyChop().Equals((QuestTargetData?)null));
}
