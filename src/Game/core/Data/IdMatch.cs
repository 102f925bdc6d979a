using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>
/// The two ways designer tables match a row's id: by id equality (same asset or same GUID) and by the id's written
/// GUID text, compared exactly. A row without an id never matches.
/// </summary>
internal static class IdMatch
{
    public static bool ById(ScriptableId? rowId, ScriptableId? id) => rowId is not null && rowId.Equals(id);

    public static bool ByText(ScriptableId? rowId, string? text) =>
        rowId is not null && text is not null && string.Equals(rowId.ToString(), text, StringComparison.Ordinal);
}
