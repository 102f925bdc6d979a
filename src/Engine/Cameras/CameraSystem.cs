/*
 * Picks the live camera from the activated ones and drives the brains that show it. Activate and
 * Deactivate maintain the candidates, and LiveCamera scans them on each read, so a changed
 * priority counts at the next read. Each brain's Step, called from Tick, reads that choice.
 */
using Brindlewick.Engine.Loop;

namespace Brindlewick.Engine.Cameras;

/// <summary>The virtual cameras, brains and impulses of one engine; brains update in the camera phase.</summary>
public sealed class CameraSystem
{
    private readonly List<VirtualCamera> _cameras = new();
    private readonly RegistrationList<CameraBrain> _brains = new();
    private long _stamp;

    public CameraImpulses Impulses { get; } = new();

    /// <summary>The camera the live-camera rule picks now: highest priority, then most recently enabled.</summary>
    public VirtualCamera? LiveCamera
    {
        get
        {
            VirtualCamera? best = null;
            for (var i = 0; i < _cameras.Count; i++)
            {
                var camera = _cameras[i];
                if (!camera.IsActiveAndEnabled) continue;
                // With equal priorities the later stamp wins: stamps 3 and 5 at priority 10 give
                // the camera stamped 5. Null results when no camera is active and enabled.
                if (best is null || camera.Priority > best.Priority ||
                    (camera.Priority == best.Priority && camera.ActivationStamp > best.ActivationStamp))
                    best = camera;
            }

            return best;
        }
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        // Impulses go first, so a displacement read during a brain's step is this frame's.
        Impulses.Tick(scaledDelta);
        _brains.ForEach((scaledDelta, unscaledDelta),
            static (brain, delta) => brain.Step(brain.IgnoreTimeScale ? delta.unscaledDelta : delta.scaledDelta));
    }

    internal void Activate(VirtualCamera camera)
    {
        // Activating a listed camera again renews its stamp without adding a second entry.
        camera.ActivationStamp = ++_stamp;
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
    }

    internal void Deactivate(VirtualCamera camera) => _cameras.Remove(camera);

    internal void Register(CameraBrain brain) => _brains.Add(brain);

    internal void Unregister(CameraBrain brain) => _brains.Remove(brain);
}
