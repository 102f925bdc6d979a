using Brindlewick.Saltmere.Levels.Data;

namespace Brindlewick.Saltmere.Levels;

/// <summary>The happiness as the shops meet it: what they give and the income multiplier of the current stage.</summary>
public interface ILevelHappinessProvider
{
    void GiveCustomerConsumeHappiness();

    void GiveShopUnlockHappiness();

    /// <summary>The data of the current happiness stage; shops multiply their income by its <c>Multiplier</c>.</summary>
    LevelHappinessStageData GetCurrentHappinessData();
}
