using Brindlewick.Saltmere.Data;

namespace Brindlewick.Saltmere.Map.Areas;

/// <summary>Turns a cell's area id text into its area; an empty text means the cell is in no area.</summary>
internal static class MapAreaIds
{
    /// <summary>The area the text names, none for an empty text; a text that names no area fails the lookup.</summary>
    public static MapAreaId? Resolve(string areaIdText, MapAreasData? mapAreasData) =>
        string.IsNullOrEmpty(areaIdText) || mapAreasData is null ? null : mapAreasData.GetScriptableId(areaIdText);
}
