using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// The index operations the skin and vehicle lists share: the first entry is the default, an id finds its entry or
/// none, an index outside the list fails, and a saved index is clamped back into the list.
/// </summary>
internal static class IndexedEntries
{
    public static T At<T>(IReadOnlyList<T> entries, int index) =>
        (uint)index < (uint)entries.Count ? entries[index] : throw new IndexOutOfRangeException("Index was outside the bounds of the array.");

    public static T? Find<T>(IReadOnlyList<T> entries, Func<T, ScriptableId?> idOf, ScriptableId id) where T : class =>
        entries.FirstOrDefault(e => IdMatch.ById(idOf(e), id));

    public static int Clean<T>(IReadOnlyList<T> entries, int index) => Math.Clamp(index, 0, Math.Max(entries.Count - 1, 0));
}
