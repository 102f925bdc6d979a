namespace Brindlewick.Engine.Raylib;

/// <summary>How the desktop window opens.</summary>
public sealed record WindowOptions
{
    public string Title { get; init; } = "Brindlewick";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;

    /// <summary>4× multisampling: smoother edges, but on a software renderer about 1.5× the frame cost, so off by default.</summary>
    public bool Msaa { get; init; }

    /// <summary>
    /// Merged static batches and instanced repeats (on by default); off, every renderer is drawn with its own call,
    /// the plain drawing the batched one is compared with.
    /// </summary>
    public bool Batching { get; init; } = true;

    /// <summary>
    /// Leave the window open when the host is disposed, for the next host to draw in (the window benchmark runs
    /// its cases one after another in one window). A host made while a window is open uses that window as it is.
    /// </summary>
    public bool LeaveOpen { get; init; }
}
