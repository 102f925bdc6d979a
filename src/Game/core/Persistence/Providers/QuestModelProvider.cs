using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Persistence.Model;

namespace Brindlewick.Saltmere.Persistence;

/// <summary>Hands a quest source's record to the components of its object; every read looks it up (or creates it).</summary>
public sealed class QuestModelProvider : Component, IModelProvider
{
    private QuestsStorageService _questStorageService = null!;
    private QuestSourceIdModel _sourceId = null!;

    public CompoundModel Model => _questStorageService.GetOrCreate(_sourceId);

    public void Construct(QuestsStorageService questStorageService, QuestSourceIdModel sourceId)
    {
        _questStorageService = questStorageService;
        _sourceId = sourceId;
    }
}
