using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>The products file: one record per levelled product, keyed by the product id's GUID text.</summary>
public sealed class ProductsStorageService : KeyLookupCompoundModelStorageService<ProductIdModel, string>
{
    public ProductsStorageService(IPersistentFilePathsProvider paths, JsonSerializer serializer)
        : base(paths.ProductsStorageFilePath, serializer)
    {
    }
}
