namespace Brindlewick.Saltmere.Data;

/// <summary>The kinds of boosters; the integer values key the saved booster records.</summary>
public enum BoosterType
{
    None = 0,
    VehicleUfo = 10,
    ToolVacuumingSuper = 100,
    PiggyBank = 200,
    Bank = 201,
    Sale = 300,
}
