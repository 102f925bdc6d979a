using Brindlewick.Engine.Objects;

namespace Brindlewick.Engine.Ui;

/// <summary>
/// Marks a screen-canvas element (a HUD panel, an open popup) that world UI gives way to: a world canvas, or a
/// screen canvas that follows the world, whose drawn box meets the element's on-screen rectangle is neither
/// drawn nor hit that frame. A label half under a counter can be read by neither.
/// </summary>
public sealed class WorldUiExclusion : Behaviour;
