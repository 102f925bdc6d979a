namespace Brindlewick.Saltmere.Data;

/// <summary>The id tests the layout clean-up applies: each says whether its table holds a GUID text.</summary>
public sealed record MapModelIdTests(
    Func<string, bool> IsTileId,
    Func<string, bool> IsMapAreaId,
    Func<string, bool> IsReserveKind,
    Func<string, bool> IsProductId,
    Func<string, bool> IsSpawnerId,
    Func<string, bool> IsLockerId,
    Func<string, bool> IsShopDroneConfigId)
{
    /// <summary>An absent text fails every test.</summary>
    internal static bool Passes(Func<string, bool> test, string? text) => !string.IsNullOrEmpty(text) && test(text);
}
