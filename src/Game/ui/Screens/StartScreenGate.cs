using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Ui.Screens;

/// <summary>
/// Whether the player has passed the start screen. Game time runs behind it, so what a player must see once (a
/// welcome, a first-visit message) waits here instead of playing unseen.
/// </summary>
public sealed class StartScreenGate
{
    private readonly ReactiveProperty<bool> _passedProp;

    /// <param name="startScreenShown">Whether this gameplay start puts the start screen up; without it the gate is open.</param>
    public StartScreenGate(bool startScreenShown) => _passedProp = new ReactiveProperty<bool>(!startScreenShown);

    public ReadOnlyReactiveProperty<bool> PassedProp => _passedProp;

    /// <summary>The player tapped the start screen away.</summary>
    public void Pass() => _passedProp.Value = true;

    /// <summary>Completes once the start screen is passed (at once when it is).</summary>
    public Task WaitUntilPassedAsync(CancellationToken ct) =>
        _passedProp.CurrentValue ? Task.CompletedTask : _passedProp.WaitForAsync(passed => passed, ct);
}
