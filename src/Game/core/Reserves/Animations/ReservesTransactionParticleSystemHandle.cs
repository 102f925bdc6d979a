/*
 * Lends out one particle stream and forwards play, update and stop to it for as long as the handle
 * is held. Disposing gives the stream back to the factory under the kind it was taken for, and
 * from then on those three calls throw, so a stale holder can't drive a stream it has returned.
 */
using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Gameplay.ReservesAnimations;

/// <summary>One pay-in stream in use; disposing it hands the stream back to its factory.</summary>
public sealed class ReservesTransactionParticleSystemHandle : IDisposable
{
    private readonly ReservesTransactionParticleSystemFactory _psFactory;
    private readonly ReservesTransactionParticleSystem _ps;
    private readonly ReserveKind _reserveKind;
    private bool _isDisposed;

    public ReservesTransactionParticleSystemHandle(ReservesTransactionParticleSystemFactory psFactory,
        ReservesTransactionParticleSystem ps, ReserveKind reserveKind)
    {
        _psFactory = psFactory;
        _ps = ps;
        _reserveKind = reserveKind;
    }

    public float PlayTime => _ps.PlayTime;

    public void Play()
    {
        ThrowIfDisposed();
        _ps.Play();
    }

    public void OnUpdate(float deltaTime)
    {
        ThrowIfDisposed();
        _ps.OnUpdate(deltaTime);
    }

    public void Stop()
    {
        ThrowIfDisposed();
        _ps.Stop();
    }

    public void Dispose()
    {
        if (_isDisposed) return;
        // Set before the factory call, so a repeated or nested Dispose stops at the check above
        // and the stream goes back once.
        _isDisposed = true;
        _psFactory.Dispose(_ps, _reserveKind);
    }

    private void ThrowIfDisposed()
    {
        if (_isDisposed) throw new ObjectDisposedException(nameof(ReservesTransactionParticleSystemHandle));
    }
}
