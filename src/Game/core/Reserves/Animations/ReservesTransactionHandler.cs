using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Reserves;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>
/// One paced payment of a reserve kind from the player to a spot, with its particle stream. Its owner calls
/// <see cref="OnUpdate"/> with each stay step's time, then <see cref="ConsumeMaximumPossibleTransactionAmount"/>
/// with what is still owed; a run starts once the player can afford a unit and ends when a payment comes up short.
/// </summary>
public sealed class ReservesTransactionHandler : IDisposable
{
    private readonly ReserveKind _reserveKind;
    private readonly IReservesService _reservesService;
    private readonly ValueCurve _transactionSpeedCurve;
    private readonly ReservesTransactionParticleSystemFactory _transactionPsFactory;
    private readonly Transform _particlesSourceAnchor;
    private readonly Transform _particlesTargetAnchor;
    private readonly ReserveConsumePlacement _consumePlacement;
    private bool _isTransactionPsPlaying;
    private float _transactionAmountAcc;
    private ReservesTransactionParticleSystemHandle? _transactionPsHandle;
    private bool _isDisposed;

    public ReservesTransactionHandler(ReserveKind reserveKind, IReservesService reservesService, ValueCurve transactionSpeedCurve,
        ReservesTransactionParticleSystemFactory transactionPsFactory, Transform particlesSourceAnchor, Transform particlesTargetAnchor,
        ReserveConsumePlacement consumePlacement)
    {
        _reserveKind = reserveKind;
        _reservesService = reservesService;
        _transactionSpeedCurve = transactionSpeedCurve;
        _transactionPsFactory = transactionPsFactory;
        _particlesSourceAnchor = particlesSourceAnchor;
        _particlesTargetAnchor = particlesTargetAnchor;
        _consumePlacement = consumePlacement;
    }

    /// <summary>Units earned by time and not yet paid; 0 while no run is in progress.</summary>
    public float AccumulatedAmount => _transactionAmountAcc;

    public bool IsRunning => _isTransactionPsPlaying;

    public void OnUpdate(float deltaTime)
    {
        ThrowIfDisposed();
        if (_isTransactionPsPlaying)
        {
            _transactionPsHandle!.OnUpdate(deltaTime);
        }
        else
        {
            if (!_reservesService.CanConsumeReserveAmount(_reserveKind, 1)) return;
            StartRun();
        }
        _transactionAmountAcc += _transactionSpeedCurve.Evaluate(_transactionPsHandle!.PlayTime) * deltaTime;
    }

    /// <summary>Pays up to <paramref name="desiredConsumeAmount"/> of the whole units due; returns what was paid.</summary>
    public int ConsumeMaximumPossibleTransactionAmount(int desiredConsumeAmount)
    {
        ThrowIfDisposed();
        var due = Math.Min(desiredConsumeAmount, (int)MathF.Floor(_transactionAmountAcc));
        var paid = _reservesService.ConsumeMaximumPossibleReserveAmount(_reserveKind, due, _consumePlacement);
        if (paid < due)
        {
            // The player ran short: the run ends, and the stream stays with the handler for the next one.
            _isTransactionPsPlaying = false;
            _transactionAmountAcc = 0f;
            _transactionPsHandle?.Stop();
        }
        else
        {
            _transactionAmountAcc -= paid;
        }
        return paid;
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        _isDisposed = true;
        _transactionPsHandle?.Dispose();
    }

    // The first unit falls due at once, and the curve starts over.
    private void StartRun()
    {
        _isTransactionPsPlaying = true;
        _transactionAmountAcc = 1f;
        _transactionPsHandle ??= _transactionPsFactory.CreateHandle(new ReserveTransactionParticleSystemParameters(
            _reserveKind, _particlesSourceAnchor, new WorldPointAttractionTargetProvider(_particlesTargetAnchor.Position),
            _transactionSpeedCurve));
        _transactionPsHandle.Play();
    }

    private void ThrowIfDisposed()
    {
        if (_isDisposed) throw new ObjectDisposedException(nameof(ReservesTransactionHandler));
    }
}
