using System.Numerics;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// The experience flight: one particle per pending experience addition, released one after another, each chasing
/// the level bar's current fill edge and committing its own addition when it dies, so the bar fills step by step.
/// The flights are advanced by the service's update, so a flight needs no flow of its own.
/// </summary>
public sealed class XpEarnParticleSystemService : Behaviour
{
    /// <summary>The level bar's fill image (horizontal fill; its fill amount is the bar's progress).</summary>
    [SerializeField] private Image _progressBarFillImage = null!;
    /// <summary>The pull applied to every particle.</summary>
    [SerializeField] private ParticleSystemAttractorParameters _attractorParameters;
    /// <summary>A one-particle object: a particle system on it or a child, and an attractor on its root.</summary>
    [SerializeField] private GameObject _psTemplate = null!;
    /// <summary>Seconds of game time between two particles.</summary>
    [SerializeField] private float _particlesInterval;

    private WorldAndUiCameraSetup _worldAndUiCameraSetup = null!;
    private Scope _diContainer = null!;
    private readonly Stack<PsUnit> _psUnitPool = new();
    // The flights still releasing particles, and the particles in the air, each in the order they began.
    private readonly List<Release> _releases = new();
    private readonly List<Flying> _flying = new();
    private readonly Stack<List<IDisposable>> _spareLists = new();

    public void Setup(Image progressBarFillImage, ParticleSystemAttractorParameters attractorParameters, GameObject psTemplate, float particlesInterval)
    {
        _progressBarFillImage = progressBarFillImage;
        _attractorParameters = attractorParameters;
        _psTemplate = psTemplate;
        _particlesInterval = particlesInterval;
    }

    public void Construct(WorldAndUiCameraSetup worldAndUiCameraSetup, Scope diContainer)
    {
        _worldAndUiCameraSetup = worldAndUiCameraSetup;
        _diContainer = diContainer;
    }

    /// <summary>
    /// Releases the first particle now and each next one an interval after the one before; the additions are
    /// copied, so the caller may reuse its list. Ends with this service: an addition whose particle has not died
    /// by then stays pending and is applied at the next start.
    /// </summary>
    public void Emit(Vector3 startPosition, IReadOnlyList<IDisposable> delayedReserveAmountAdditions)
    {
        if (delayedReserveAmountAdditions.Count == 0) return;
        Launch(startPosition, delayedReserveAmountAdditions[0]);
        if (delayedReserveAmountAdditions.Count == 1) return;
        var rest = _spareLists.Count > 0 ? _spareLists.Pop() : new List<IDisposable>();
        for (var i = 1; i < delayedReserveAmountAdditions.Count; i++) rest.Add(delayedReserveAmountAdditions[i]);
        _releases.Add(new Release(startPosition, rest, 0, Context.Time.TimeAsDouble + _particlesInterval, Context.Time.FrameCount));
    }

    // Landings first, then releases, as the flights' waits were told in the order they began: a particle released
    // in a frame is looked at from the next one on.
    protected override void Update()
    {
        if (_flying.Count > 0) Land();
        if (_releases.Count > 0) ReleaseDue();
    }

    private void Launch(Vector3 startPosition, IDisposable addition)
    {
        var unit = TakeUnit();
        unit.PsGo.Transform.Position = startPosition;
        unit.Ps.Emit(1);
        unit.AttractionTarget.Position = CalculateAttractionTargetPosition(startPosition);
        _flying.Add(new Flying(unit, startPosition, addition, Context.Time.FrameCount));
    }

    private void Land()
    {
        var frame = Context.Time.FrameCount;
        var walked = _flying.Count;
        var kept = 0;
        for (var i = 0; i < walked; i++)
        {
            var flying = _flying[i];
            if (flying.LaunchFrame == frame || flying.Unit.Ps.ParticleCount > 0)
            {
                if (flying.LaunchFrame != frame) flying.Unit.AttractionTarget.Position = CalculateAttractionTargetPosition(flying.Start);
                _flying[kept++] = flying;
                continue;
            }
            flying.Unit.PsGo.SetActive(false);
            _psUnitPool.Push(flying.Unit);
            try
            {
                flying.Addition.Dispose();
            }
            catch (Exception e)
            {
                // One commit's fault must not leave the other particles in the air.
                Log.Exception(e);
            }
        }
        // A commit that began another flight added its particle past the ones walked.
        var added = _flying.Count - walked;
        for (var i = 0; i < added; i++) _flying[kept + i] = _flying[walked + i];
        _flying.RemoveRange(kept + added, _flying.Count - kept - added);
    }

    private void ReleaseDue()
    {
        var now = Context.Time.TimeAsDouble;
        var frame = Context.Time.FrameCount;
        for (var i = 0; i < _releases.Count; i++)
        {
            var release = _releases[i];
            if (now < release.Due || release.Frame == frame) continue;
            Launch(release.Start, release.Additions[release.Next]);
            _releases[i] = release with { Next = release.Next + 1, Due = now + _particlesInterval, Frame = frame };
        }
        for (var i = _releases.Count - 1; i >= 0; i--)
        {
            var release = _releases[i];
            if (release.Next < release.Additions.Count) continue;
            release.Additions.Clear();
            _spareLists.Push(release.Additions);
            _releases.RemoveAt(i);
        }
    }

    private PsUnit TakeUnit()
    {
        if (_psUnitPool.TryPop(out var unit))
        {
            unit.PsGo.SetActive(true);
            return unit;
        }

        var psGo = _diContainer.InstantiateTemplate(_psTemplate, Transform);
        psGo.SetActive(true);
        var attractionTarget = new GameObject("AttractionTarget");
        attractionTarget.Transform.SetParent(Transform, worldPositionStays: false);
        psGo.GetComponent<ParticleSystemAttractor>()?.SetParameters(_attractorParameters, new TransformAttractionTargetProvider(attractionTarget.Transform));
        var ps = psGo.GetComponentInChildren<ParticleSystem>(includeInactive: true)
            ?? throw new InvalidOperationException($"Particle object {psGo.Name} has no particle system");
        return new PsUnit(psGo, ps, attractionTarget.Transform);
    }

    /// <summary>Where the bar ends now, on screen, at the depth the particle started at.</summary>
    private Vector3 CalculateAttractionTargetPosition(Vector3 startPosition)
    {
        var fill = _progressBarFillImage.RectTransform;
        var rect = fill.Rect;
        var edge = new Vector2(rect.XMin + (rect.XMax - rect.XMin) * _progressBarFillImage.FillAmount, rect.YMin);
        var screen = fill.TryLocalToScreen(edge, out var drawn)
            ? drawn
            : ToVector2(_worldAndUiCameraSetup.UiCamera.WorldToScreenPoint(fill.TransformPoint(new Vector3(edge, 0f))));
        var worldCamera = _worldAndUiCameraSetup.WorldCamera;
        var depth = worldCamera.WorldToScreenPoint(startPosition).Z;
        return worldCamera.ScreenToWorldPoint(new Vector3(screen, depth));
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>One reusable particle object and the point it chases.</summary>
    private sealed record PsUnit(GameObject PsGo, ParticleSystem Ps, Transform AttractionTarget);

    /// <summary>A particle in the air and the addition it commits when it dies.</summary>
    private readonly record struct Flying(PsUnit Unit, Vector3 Start, IDisposable Addition, int LaunchFrame);

    /// <summary>A flight's additions not yet released: the next one goes at <see cref="Due"/>, in a later frame than <see cref="Frame"/>.</summary>
    private readonly record struct Release(Vector3 Start, List<IDisposable> Additions, int Next, double Due, int Frame);
}
