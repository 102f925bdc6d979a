namespace Brindlewick.Saltmere.Data;

/// <summary>One customer spawner's settings.</summary>
public sealed class CustomerGeneratorSpawnerData
{
    /// <summary>How the spawner's rate grows with paid upgrades.</summary>
    public CustomerGeneratorSpawnerUpgradeData Upgrade = new();
    /// <summary>Multiplier of the extra customers a rewarded video brings.</summary>
    public int ExtraCustomersAmountMultiplier = 1;
    /// <summary>The spawner's title shown to the player.</summary>
    public string Title = "";
}
