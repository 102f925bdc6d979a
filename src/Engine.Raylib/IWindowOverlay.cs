namespace Brindlewick.Engine.Raylib;

/// <summary>
/// Something the window shows above the scene and the UI that may take the input from the game while it is up
/// (a full-screen ad, a system dialog). It reads the window's input itself; the host only asks whether the game may
/// have this frame's input and when to draw.
/// </summary>
public interface IWindowOverlay
{
    /// <summary>
    /// Called first in each frame's poll, after the window's events are read and before any game input is read.
    /// True when the overlay takes this frame's input: the game sees none of it.
    /// </summary>
    bool PollInput();

    /// <summary>Draws the overlay; called after the scene and the UI, also for the quit screenshot.</summary>
    void Draw();
}
