using Brindlewick.Saltmere.Content;
using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Data;

/// <summary>The cells of the pack's map layout document, for the checks of data that names a cell.</summary>
public static class MapLayoutCells
{
    // The layout rule, among core's, has already checked the document's form.
    public static HashSet<(int, int)> Read(ContentPack pack)
    {
        var layout = ContentJson.Parse(CoreContent.MapLayout, pack.GetText(CoreContent.MapLayout));
        var cells = new HashSet<(int, int)>();
        foreach (var cell in (JArray)layout["_cellModels"]!)
        {
            var at = cell["_coordinate"]!;
            cells.Add(((int)at["x"]!, (int)at["y"]!));
        }
        return cells;
    }
}
