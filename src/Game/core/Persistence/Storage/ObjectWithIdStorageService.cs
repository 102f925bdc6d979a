using Brindlewick.Saltmere.Persistence.Model;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>A store of records keyed by an <see cref="IdModel"/>.</summary>
public abstract class ObjectWithIdStorageService : CompoundModelStorageService
{
    protected ObjectWithIdStorageService(string filePath, JsonSerializer serializer) : base(filePath, serializer)
    {
    }

    /// <summary>The record whose <see cref="IdModel.Id"/> equals <paramref name="id"/>'s, adding one when none does.</summary>
    public CompoundModel GetOrCreate(IdModel id) =>
        FindOrAdd<IdModel, string?>(id.Id, static (model, id) => model.Id is not null && model.Id == id, static (model, id) => model.Id = id, out _);
}
