using Brindlewick.Saltmere.Utils;
using R3;

namespace Brindlewick.Saltmere.Interactables.Triggers;

/// <summary>
/// Streams and waits over a <see cref="Trigger{T}"/>. Each stream adds its handler to the trigger's event when
/// subscribed and removes it when the subscription ends; what a stream emits first is decided at subscription.
/// </summary>
public static class TriggerReactiveExtensions
{
    /// <summary>The followed object at once when there is one, then every later enter.</summary>
    public static Observable<T> OnEnterAsObservable<T>(this Trigger<T> trigger) where T : class =>
        Observable.Defer(() => trigger.IsFollowing ? Observable.Return(trigger.DetectedObject!).Concat(Enters(trigger)) : Enters(trigger));

    /// <summary>The followed object when there is one, else the next enter; then completes.</summary>
    public static Observable<T> OnSingleEnterAsObservable<T>(this Trigger<T> trigger) where T : class =>
        Observable.Defer(() => trigger.IsFollowing ? Observable.Return(trigger.DetectedObject!) : Enters(trigger).Take(1));

    /// <summary>None at once when nothing is followed, then every later exit.</summary>
    public static Observable<T?> OnExitAsObservable<T>(this Trigger<T> trigger) where T : class =>
        Observable.Defer(() => trigger.IsFollowing ? Exits(trigger) : Observable.Return<T?>(null).Concat(Exits(trigger)));

    /// <summary>None when nothing is followed, else the next exit; then completes.</summary>
    public static Observable<T?> OnSingleExitAsObservable<T>(this Trigger<T> trigger) where T : class =>
        Observable.Defer(() => trigger.IsFollowing ? Exits(trigger).Take(1) : Observable.Return<T?>(null));

    /// <summary>Every later stay; nothing at subscription.</summary>
    public static Observable<Trigger<T>.StayArgs> OnStayAsObservable<T>(this Trigger<T> trigger) where T : class =>
        Observable.FromEvent<Trigger<T>.StayArgs>(h => trigger.OnStay += h, h => trigger.OnStay -= h);

    public static IAsyncEnumerable<Trigger<T>.StayArgs> OnStayAsyncEnumerable<T>(this Trigger<T> trigger, CancellationToken ct = default)
        where T : class => trigger.OnStayAsObservable().ToAsyncEnumerable(ct);

    /// <summary>True once something is followed (at once when it already is); cancelling ends the wait as cancelled.</summary>
    public static async Task<bool> TryWaitEnterAsync<T>(this Trigger<T> trigger, CancellationToken ct) where T : class
    {
        await trigger.OnSingleEnterAsObservable().FirstAsTask(ct);
        return true;
    }

    /// <summary>True once nothing is followed (at once when nothing is); cancelling ends the wait as cancelled.</summary>
    public static async Task<bool> TryWaitExitAsync<T>(this Trigger<T> trigger, CancellationToken ct) where T : class
    {
        await trigger.OnSingleExitAsObservable().FirstAsTask(ct);
        return true;
    }

    private static Observable<T> Enters<T>(Trigger<T> trigger) where T : class =>
        Observable.FromEvent<T>(h => trigger.OnEnter += h, h => trigger.OnEnter -= h);

    private static Observable<T?> Exits<T>(Trigger<T> trigger) where T : class =>
        Observable.FromEvent<T>(h => trigger.OnExit += h, h => trigger.OnExit -= h).Select(T? (exited) => exited);
}
