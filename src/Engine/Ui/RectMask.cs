using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>Clips the drawing and the pointer hits of everything below it to its own rectangle.</summary>
public sealed class RectMask : Behaviour;
