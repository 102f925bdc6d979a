using System.Numerics;
using Brindlewick.Engine.Async;
using Brindlewick.Engine.Composition;
using Brindlewick.Engine.Objects;
using Brindlewick.Engine.Particles;
using Brindlewick.Engine.Ui;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// The experience flight: one particle per pending experience addition, released one after another, each chasing
/// the level bar's current fill edge and committing its own addition when it dies, so the bar fills step by step.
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
    /// Fire and forget; ends with this service. An addition whose particle has not died by then stays pending and
    /// is applied at the next start.
    /// </summary>
    public void Emit(Vector3 startPosition, IReadOnlyList<IDisposable> delayedReserveAmountAdditions) =>
        EmitAsync(startPosition, delayedReserveAmountAdditions, DestroyCancellationToken).Forget();

    private async Task EmitAsync(Vector3 startPosition, IReadOnlyList<IDisposable> additions, CancellationToken ct)
    {
        foreach (var addition in additions)
        {
            EmitParticleAsync(startPosition, addition, ct).Forget();
            await Frames.Delay(_particlesInterval, TimeKind.Scaled, ct);
        }
    }

    private async Task EmitParticleAsync(Vector3 startPosition, IDisposable addition, CancellationToken ct)
    {
        var unit = TakeUnit();
        unit.PsGo.Transform.Position = startPosition;
        unit.Ps.Emit(1);
        do
        {
            unit.AttractionTarget.Position = CalculateAttractionTargetPosition(startPosition);
            await Frames.Yield(FrameTiming.Update, ct);
        }
        while (unit.Ps.ParticleCount > 0);

        addition.Dispose();
        unit.PsGo.SetActive(false);
        _psUnitPool.Push(unit);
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
}
