using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Persistence;
using Brindlewick.Saltmere.Persistence.Model;
using R3;

namespace Brindlewick.Saltmere.Buildings.Shops;

/// <summary>
/// Every product's level, shared by all shops selling it, over the products save file, and the grade that level
/// falls in. Reading never creates a record; a missing record means level 0.
/// </summary>
public sealed class ProductsLevelingService : IDisposable
{
    private readonly ProductsData _productsData;
    private readonly ProductsStorageService _storageService;
    private readonly Dictionary<ProductId, ReactiveProperty<int>> _levelProps = [];
    private readonly Dictionary<ProductId, ReadOnlyReactiveProperty<int>> _gradeProps = [];
    private readonly CompositeDisposable _disposable = new();

    public ProductsLevelingService(ProductsData productsData, ProductsStorageService storageService)
    {
        _productsData = productsData;
        _storageService = storageService;
    }

    public ReadOnlyReactiveProperty<int> GetLevelProp(ProductId productId)
    {
        if (_levelProps.TryGetValue(productId, out var existing)) return existing;
        var prop = new ReactiveProperty<int>(ReadSavedLevel(productId)).AddTo(_disposable);
        _levelProps.Add(productId, prop);
        return prop;
    }

    public ReadOnlyReactiveProperty<int> GetGradeProp(ProductId productId) =>
        _gradeProps.TryGetValue(productId, out var existing) ? existing : AddGradeProp(productId);

    // Apart from the lookup: the closure over the id is made where the method starts, so a lookup that finds the
    // value (every product shown over a customer) would make it too.
    private ReadOnlyReactiveProperty<int> AddGradeProp(ProductId productId)
    {
        var levelProp = GetLevelProp(productId);
        var prop = levelProp
            .Select(level => _productsData.CalculateGrade(productId, level))
            .ToReadOnlyReactiveProperty(_productsData.CalculateGrade(productId, levelProp.CurrentValue))
            .AddTo(_disposable);
        _gradeProps.Add(productId, prop);
        return prop;
    }

    public void IncrementLevel(ProductId productId)
    {
        var level = _storageService.GetOrAdd(productId.ToString()).GetOrAdd<ProductLevelModel>();
        level.Level++;
        if (_levelProps.TryGetValue(productId, out var prop)) prop.Value = level.Level;
    }

    public void Dispose() => _disposable.Dispose();

    private int ReadSavedLevel(ProductId productId) =>
        _storageService.TryGet(productId.ToString(), out var record) && record.TryGetFirst<ProductLevelModel>(out var level)
            ? level.Level
            : 0;
}
