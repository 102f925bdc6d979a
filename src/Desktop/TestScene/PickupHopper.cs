/*
 * Keeps itself going without an Update: each sequence waits, jumps, lands and punches the scale,
 * then its completion calls Hop again. One round lasts 1.2 + 0.6 + 0.35 = 2.15 s.
 */
using System.Numerics;
using Brindlewick.Engine.Audio;
using Brindlewick.Engine.Cameras;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Tweens;

namespace Saltmere.Desktop.TestScene;

/// <summary>A pickup that hops between spots: a jump, a punch of scale on landing, a click and a small camera shake.</summary>
internal sealed class PickupHopper : Behaviour
{
    private readonly Vector3[] _spots = [new(2f, 0.3f, -1f), new(3.5f, 0.3f, 1.5f), new(1f, 0.3f, 2f)];

    [SerializeField] public AudioClip? Click;

    private int _spot;

    protected override void Start() => Hop();

    private void Hop()
    {
        var tweens = Context.Tweens;
        // Advances before jumping, so from 0 the targets run 1, 2, then (2 + 1) % 3 = 0.
        _spot = (_spot + 1) % _spots.Length;
        tweens.Sequence()
            .AppendInterval(1.2f)
            .Append(tweens.Jump(Transform, _spots[_spot], power: 1.2f, jumps: 1, duration: 0.6f).SetEase(Ease.Linear))
            .AppendCallback(Land)
            .Append(tweens.PunchScale(Transform, new Vector3(0.45f, -0.3f, 0.45f), 0.35f, vibrato: 6))
            .SetLink(GameObject)
            .OnComplete(Hop);
    }

    /// <summary>
    /// Runs between the jump and the punch; a missing clip or component just drops that effect.
    /// </summary>
    private void Land()
    {
        if (Click is not null) GetComponent<AudioSource>()?.PlayOneShot(Click, 0.6f);
        GetComponent<ImpulseSource>()?.GenerateImpulse(0.5f);
    }
}
