/*
 * Builds the locker templates up front in the constructor and then hands out the same object on
 * each request for a name, so callers should instantiate it rather than change it.
 */
using Brindlewick.Engine.Objects;
using Brindlewick.Saltmere.Data;
using Brindlewick.Saltmere.Gameplay.Map.Templates;
using Brindlewick.Saltmere.Sounds.Data;
using Brindlewick.Saltmere.Utils;

namespace Brindlewick.Saltmere.Gameplay.Map;

/// <summary>The built zone locker templates, one per template name of the lockers table, made once per scene.</summary>
public sealed class MapZoneLockerTemplatesLibrary
{
    private readonly Dictionary<string, GameObject> _templates = new(StringComparer.Ordinal);

    public MapZoneLockerTemplatesLibrary(MapZoneLockersData lockersData, ValueCurve speedCurve, SoundId? consumeSound)
    {
        foreach (var binding in lockersData.TemplateBindings)
        {
            // Several bindings may name the same template; only the first one builds it.
            if (!_templates.ContainsKey(binding.LockerViewTemplate))
            {
                _templates.Add(binding.LockerViewTemplate, MapZoneLockerTemplates.Build(binding.LockerViewTemplate, speedCurve, consumeSound));
            }
        }
    }

    /// <summary>
    /// A name that no binding mentioned was never built and throws KeyNotFoundException.
    /// </summary>
    public GameObject Get(string templateName) => _templates[templateName];
}
