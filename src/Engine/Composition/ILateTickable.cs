namespace Brindlewick.Engine.Composition;

/// <summary>
/// Late per-frame step: run once per frame, after the frame's other per-frame work, in binding order.
/// Only classes bound under their interfaces take part.
/// </summary>
public interface ILateTickable
{
    void LateTick();
}
