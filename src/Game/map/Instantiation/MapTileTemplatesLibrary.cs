using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Map.Data;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The built tile templates, one per template name of the tile table, made once per scene.</summary>
public sealed class MapTileTemplatesLibrary
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public MapTileTemplatesLibrary(TilesData tilesData)
    {
        foreach (var binding in tilesData.Bindings)
        {
            if (binding.TileId is not null && !_templates.ContainsKey(binding.TileTemplate))
            {
                _templates.Add(binding.TileTemplate, MapTileTemplates.Build(binding.TileTemplate));
            }
        }
    }

    public GameObject Get(string templateName) => _templates[templateName];
}
