/*
 * Holds the reserves section of the debug panel: two buttons and the amounts to add. The buttons
 * add nothing themselves; each raises an event that ReservesCheat listens to from its Initialize
 * to its Dispose, and with no listener a press does nothing. The events carry no amounts, so the
 * listener looks them up during the press.
 */
using Brindlewick.Engine.Debugging;

namespace Brindlewick.Saltmere.Cheats;

public sealed partial class DebugPanelOptions
{
    /// <summary>The reserves cheat adds the eleven amounts below.</summary>
    public event Action? SelectedReservesAdditionRequested;

    /// <summary>The reserves cheat adds a large amount of each of the eleven kinds.</summary>
    public event Action? ManyConsumableReservesAdditionRequested;

    /// <summary>
    /// The handler runs before this returns, so amounts must be set beforehand.
    /// </summary>
    [DebugCategory(ReservesCategory)]
    public void AddSelectedReserves() => SelectedReservesAdditionRequested?.Invoke();

    /// <summary>
    /// Ignores the amounts below: ReservesCheat adds its own ManyAmount, 100000, of each kind.
    /// </summary>
    [DebugCategory(ReservesCategory)]
    public void AddManyConsumableReserves() => ManyConsumableReservesAdditionRequested?.Invoke();

    // Amounts to add: the panel's field takes no negative amount.
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Coins { get; set; }
    /// <summary>
    /// The range binds the panel's field, not this setter, so ReservesCheat checks for negatives
    /// again before adding.
    /// </summary>
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Coffee { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Wheat { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Flour { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Cotton { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Yarn { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Potato { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Happiness { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Fish { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Corn { get; set; }
    [DebugCategory(ReservesCategory), DebugRange(0f, float.PositiveInfinity)] public int Lemon { get; set; }
}
