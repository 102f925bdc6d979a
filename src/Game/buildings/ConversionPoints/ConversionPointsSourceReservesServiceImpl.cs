using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.ConversionPoints;

/// <summary>
/// Keeps one live value of loaded units per conversion point, made from the point's saved amount on first request,
/// and writes every change through to the point's record; the auto-save takes it to the file.
/// </summary>
public sealed class ConversionPointsSourceReservesServiceImpl : IConversionPointsSourceReservesService, IDisposable
{
    private readonly ConversionPointsStorageService _conversionPointsStorageService;
    private readonly Dictionary<string, ReactiveProperty<int>> _reservesAmountProps = new();
    private readonly CompositeDisposable _disposable = new();

    public ConversionPointsSourceReservesServiceImpl(ConversionPointsStorageService conversionPointsStorageService) =>
        _conversionPointsStorageService = conversionPointsStorageService;

    public IAsyncEnumerable<int> GetReserveAmountAsyncEnumerable(ConversionPointId id) => Prop(id).ToAsyncEnumerable();

    public ReadOnlyReactiveProperty<int> GetReserveAmountProp(ConversionPointId id) => Prop(id);

    public void AddSourceReserveAmount(ConversionPointId id, int amount)
    {
        Prop(id).Value += amount;
        _conversionPointsStorageService.GetOrAdd(id.ToString()).GetOrAdd<SourceReservesAmountModel>().Amount += amount;
    }

    public void ConsumeSourceReserveAmount(ConversionPointId id, int amount)
    {
        if (amount < 0) throw new ArgumentOutOfRangeException(nameof(amount), amount, "Amount can not be negative");
        if (amount == 0) return;
        var existing = _reservesAmountProps.TryGetValue(id.ToString(), out var live) ? live.Value : 0;
        if (amount > existing)
            throw new ArgumentOutOfRangeException(nameof(amount), amount, $"Trying to consume more amount than exist ({existing}");
        live!.Value -= amount;
        _conversionPointsStorageService.GetOrAdd(id.ToString()).GetOrAdd<SourceReservesAmountModel>().Amount -= amount;
    }

    public void Dispose() => _disposable.Dispose();

    // Looking a point up creates no record: a point nobody loaded stays out of the file.
    private ReactiveProperty<int> Prop(ConversionPointId id)
    {
        var key = id.ToString();
        if (_reservesAmountProps.TryGetValue(key, out var prop)) return prop;
        var saved = _conversionPointsStorageService.TryGet(key, out var model)
            && model.TryGetFirst<SourceReservesAmountModel>(out var loaded) ? loaded.Amount : 0;
        prop = new ReactiveProperty<int>(saved);
        prop.AddTo(_disposable);
        _reservesAmountProps.Add(key, prop);
        return prop;
    }
}
