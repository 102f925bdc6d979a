using R3;

namespace Brindlewick.Saltmere.Ads.AppLovinMax;

/// <summary>The SDK's readiness as a stream that yields once: at once when already initialised, else at the callback.</summary>
public static class AppLovinMaxInitializeServiceExtension
{
    public static Observable<Unit> OnInitializedAsObservable(this AppLovinMaxInitializeService service) =>
        Observable.Create<Unit, AppLovinMaxInitializeService>(service, static (observer, service) =>
        {
            if (service.IsInitialized)
            {
                observer.OnNext(Unit.Default);
                observer.OnCompleted();
                return Disposable.Empty;
            }
            var subscription = Observable.FromEvent(h => service.Initialized += h, h => service.Initialized -= h)
                .Take(1)
                .Subscribe(observer.Wrap());
            return subscription;
        });
}
