using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.DebugOptions;

public sealed partial class DebugPanelOptions
{
    /// <summary>The map cheat unlocks the cell (x, y) when the layout has it.</summary>
    public event Action<int, int>? UnlockTileRequested;

    public event Action? UnlockRandomTileRequested;

    /// <summary>The sweep chosen by <see cref="CreativeUnlockIndex"/> starts.</summary>
    public event Action? CreativeUnlockStartRequested;

    public event Action? CreativeUnlockStopRequested;

    /// <summary>Unlocks the cell (<see cref="TileX"/>, <see cref="TileY"/>) as read at the press.</summary>
    [DebugCategory(MapCategory)]
    public void UnlockTile() => UnlockTileRequested?.Invoke(TileX, TileY);

    [DebugCategory(MapCategory)]
    public void UnlockRandomTile() => UnlockRandomTileRequested?.Invoke();

    [DebugCategory(MapCategory)]
    public void StartCreativeUnlock() => CreativeUnlockStartRequested?.Invoke();

    [DebugCategory(MapCategory)]
    public void StopCreativeUnlock() => CreativeUnlockStopRequested?.Invoke();

    [DebugCategory(MapCategory)]
    public int TileX { get; set; } = DefaultTileX;

    [DebugCategory(MapCategory)]
    public int TileY { get; set; } = DefaultTileY;

    /// <summary>Which of the scene's sweeps <see cref="StartCreativeUnlock"/> runs; above the last means the last.</summary>
    [DebugCategory(MapCategory)]
    public int CreativeUnlockIndex { get; set; }

    /// <summary>The free camera object is active while this is on.</summary>
    [DebugCategory(MapCategory)]
    public bool IsLibertyCameraEnabled { get; set; }

    /// <summary>Experience requests fly their particles to the level bar only while this is on.</summary>
    [DebugCategory(MapCategory)]
    public bool AreXpParticlesEnabled { get; set; }
}
