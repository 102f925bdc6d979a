namespace Brindlewick.Engine.Raylib;

public sealed partial class RaylibHost
{
    private readonly List<IWindowOverlay> _overlays = [];

    /// <summary>True in a frame whose input an overlay took: the input hooks of <see cref="Polling"/> did not run.</summary>
    public bool IsGameInputBlocked { get; private set; }

    /// <summary>Adds an overlay, drawn above those added before it. Dispose the result to remove it.</summary>
    public IDisposable AddOverlay(IWindowOverlay overlay)
    {
        _overlays.Add(overlay);
        return new Removal(_overlays, overlay);
    }

    private void PollOverlays()
    {
        var blocked = false;
        // Every overlay polls, even when one below already took the input, so each sees its own releases.
        for (var i = 0; i < _overlays.Count; i++) blocked |= _overlays[i].PollInput();
        IsGameInputBlocked = blocked;
    }

    private void DrawOverlays()
    {
        for (var i = 0; i < _overlays.Count; i++) _overlays[i].Draw();
    }

    private sealed class Removal(List<IWindowOverlay> overlays, IWindowOverlay overlay) : IDisposable
    {
        public void Dispose() => overlays.Remove(overlay);
    }
}
