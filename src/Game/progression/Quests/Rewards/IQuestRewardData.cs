using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Saltmere.Gameplay.Reserves;

namespace Brindlewick.Saltmere.Quests;

/// <summary>What a quest or a map collectable pays.</summary>
public interface IQuestRewardData
{
    int Amount { get; }

    /// <summary>
    /// Pays the reward from <paramref name="position"/>, looking up what it needs in <paramref name="container"/>
    /// (the giver's scope); <paramref name="placement"/> and <paramref name="placementExtra"/> travel with the income.
    /// </summary>
    void Give(Scope container, Vector3 position, ReserveAddPlacement placement, string? placementExtra = null);
}
