using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Droppables.Data;
using Brindlewick.Saltmere.Droppables.Templates;

namespace Brindlewick.Saltmere.Droppables;

/// <summary>The built droppable templates by name, made once per gameplay scope.</summary>
public sealed class DroppableTemplatesLibrary
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public DroppableTemplatesLibrary(DroppableTemplatesData templatesData)
    {
        foreach (var row in templatesData.Templates) _templates.TryAdd(row.Name, DroppableTemplates.Build(row));
    }

    public GameObject Get(string name) =>
        _templates.TryGetValue(name, out var template) ? template : throw new KeyNotFoundException($"No droppable template \"{name}\"");
}
