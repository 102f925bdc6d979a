using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Content.Rules;

/// <summary>
/// A table keyed by one id kind: every row names its id, no id has two rows, and (when asked) every id of that kind
/// in the pack has a row. An optional row check adds what the table's own values need.
/// </summary>
public sealed class KeyedTableRule<TTable, TRow, TId>(
    string listField,
    Func<TTable, IReadOnlyList<TRow>> rows,
    Func<TRow, TId?> idOf,
    bool everyIdHasRow = true,
    Func<TRow, int, string?>? checkRow = null) : IContentRule
    where TTable : class
    where TId : ScriptableId
{
    public void Check(ContentPack pack)
    {
        var table = pack.Get<TTable>();
        var file = pack.FileOf(table);
        var list = rows(table);
        var seen = new Dictionary<ScriptableId, int>();

        for (var i = 0; i < list.Count; i++)
        {
            var entry = $"{listField}[{i}]";
            var id = idOf(list[i]) ?? throw pack.Fail(file, entry, $"the row names no {typeof(TId).Name}");
            if (!seen.TryAdd(id, i))
            {
                throw pack.Fail(file, entry, $"{IdCatalogue.Describe(id)} already has a row at {listField}[{seen[id]}]");
            }
            if (checkRow?.Invoke(list[i], i) is { } problem) throw pack.Fail(file, entry, $"{IdCatalogue.Describe(id)}: {problem}");
        }

        if (!everyIdHasRow) return;
        foreach (var id in pack.Ids.All<TId>())
        {
            if (!seen.ContainsKey(id))
            {
                throw pack.Fail(file, listField, $"{IdCatalogue.Describe(id)} of {pack.Ids.FileOf(id)} has no row");
            }
        }
    }
}
