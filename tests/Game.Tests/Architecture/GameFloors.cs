namespace Brindlewick.Saltmere.Tests.Architecture;

/// <summary>
/// The order of the game's folders, ground first: a folder may use the folders below it and never one above it
/// (src/Game/README.md says why each stands where it does).
/// </summary>
public static class GameFloors
{
    public static readonly IReadOnlyList<string> Order =
    [
        "core", "ads", "player", "ui", "buildings", "progression", "map", "agents", "analytics", "cheats", "app",
    ];

    public static bool Allows(string from, string to) => Floor(to) <= Floor(from);

    public static int Floor(string folder)
    {
        var floor = Order.ToList().IndexOf(folder);
        return floor >= 0 ? floor : throw new ArgumentException($"src/Game/{folder} stands on no floor", nameof(folder));
    }
}
