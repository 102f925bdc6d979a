/*
 * Publishes the reward's amount as a ChangeLevelProgressRequest that starts at the given position,
 * leaving the reserve itself to LevelProgressProvider, which receives that message.
 */
using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Quests;

namespace Brindlewick.Saltmere.Levels;

/// <summary>An experience reward: its amount is requested as experience, always named a quest reward.</summary>
public sealed class LevelProgressRewardData : QuestRewardData
{
    private LevelProgressRewardData() { }

    public LevelProgressRewardData(int amount, string icon = "") : base(amount, icon) { }

    /// <summary>
    /// The placement and placementExtra arguments are ignored: the request carries QuestRewardEarn
    /// whatever the caller passes.
    /// </summary>
    public override void Give(Scope container, Vector3 position, ReserveAddPlacement placement, string? placementExtra = null) =>
        container.Resolve<IPublisher>().Publish(
            new ChangeLevelProgressRequest(new LevelProgressRewardTarget(Amount, position), ReserveAddPlacement.QuestRewardEarn));
}
