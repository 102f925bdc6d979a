using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Droppables.Data;

/// <summary>One item of a droppable group: what drops and from which level stage on.</summary>
public sealed class DroppableData
{
    /// <summary>The item's id; the group's turn follows it.</summary>
    [JsonProperty] private DroppableId? _droppableId;
    /// <summary>The name of the droppable template made for a drop (a row of the droppable templates).</summary>
    [JsonProperty] private string _droppableTemplate = "";
    /// <summary>The lowest level stage at which the item may drop.</summary>
    [JsonProperty] private int _requiredLevel = 1;

    [JsonConstructor]
    private DroppableData() { }

    public DroppableData(DroppableId droppableId, string droppableTemplate, int requiredLevel)
    {
        _droppableId = droppableId;
        _droppableTemplate = droppableTemplate;
        _requiredLevel = requiredLevel;
    }

    public DroppableId? DroppableId => _droppableId;
    public string DroppableTemplate => _droppableTemplate;
    public int RequiredLevel => _requiredLevel;
}
