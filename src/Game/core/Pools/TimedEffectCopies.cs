using System.Numerics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;

namespace Brindlewick.Saltmere.Utils.Pool;

/// <summary>
/// Copies of one effect template that each play for a fixed time of game time and are then switched off and kept
/// for the next play, so an effect played again and again stops making objects once there are enough copies for
/// the plays that overlap. The owner hands its clock to <see cref="Play"/> and calls <see cref="ReturnDue"/> from
/// its update.
/// </summary>
public sealed class TimedEffectCopies
{
    private readonly Stack<Copy> _free = new();
    private readonly Queue<(Copy Copy, double Due)> _playing = new();
    private readonly float _lifetime;

    public TimedEffectCopies(float lifetime) => _lifetime = lifetime;

    /// <summary>Copies switched off and waiting for a play.</summary>
    public int FreeCount => _free.Count;

    /// <summary>Copies made so far.</summary>
    public int CopiesMade { get; private set; }

    /// <summary>
    /// Switches a copy on under <paramref name="parent"/> (a kept one, else a new one placed as the template is under
    /// its parent), upright at <paramref name="position"/> in the world if given; its particles that play on awake
    /// start afresh, as a new copy's would.
    /// </summary>
    public GameObject Play(GameObject template, Transform parent, double now, Vector3? position = null)
    {
        var copy = Take(template, parent);
        if (position is { } world) copy.Root.Transform.SetPositionAndRotation(world, Quaternion.Identity);
        return Start(copy, now);
    }

    /// <summary>
    /// Switches a copy on under <paramref name="parent"/>, standing in the world where a copy under
    /// <paramref name="placeAs"/> would (the template's own placement taken from it), so copies that play at many
    /// objects stay under one parent instead of moving into each, whose child list would grow at its first.
    /// </summary>
    public GameObject PlayAt(GameObject template, Transform parent, double now, Transform placeAs)
    {
        var copy = Take(template, parent);
        var transform = copy.Root.Transform;
        var placement = template.Transform;
        transform.SetPositionAndRotation(placeAs.TransformPoint(placement.LocalPosition), placeAs.Rotation * placement.LocalRotation);
        transform.LocalScale = placeAs.LossyScale * placement.LocalScale / parent.LossyScale;
        return Start(copy, now);
    }

    private Copy Take(GameObject template, Transform parent)
    {
        if (!_free.TryPop(out var copy))
        {
            var made = GameObject.Instantiate(template, parent);
            copy = new Copy(made, made.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
            CopiesMade++;
        }
        var transform = copy.Root.Transform;
        if (transform.Parent != parent) transform.SetParent(parent, worldPositionStays: false);
        return copy;
    }

    private GameObject Start(Copy copy, double now)
    {
        copy.Root.SetActive(true);
        _playing.Enqueue((copy, now + _lifetime));
        return copy.Root;
    }

    /// <summary>Takes back every copy whose time is up by <paramref name="now"/>; a copy destroyed meanwhile is forgotten.</summary>
    public void ReturnDue(double now)
    {
        while (_playing.TryPeek(out var playing) && playing.Due <= now)
        {
            _playing.Dequeue();
            var copy = playing.Copy;
            if (!copy.Root.IsAlive()) continue;
            // A copy plays again from nothing, as a new one would, not with the particles left from its last play.
            foreach (var particles in copy.Particles) particles.Stop(ParticleStopBehavior.StopEmittingAndClear);
            copy.Root.SetActive(false);
            _free.Push(copy);
        }
    }

    private sealed record Copy(GameObject Root, ParticleSystem[] Particles);
}
