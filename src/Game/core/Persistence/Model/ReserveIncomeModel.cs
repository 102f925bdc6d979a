/*
 * Holds one number written through WriteSaved, so setting the maximum it already has leaves the
 * change flag alone.
 */
using System.Runtime.Serialization;
using Brindlewick.Saltmere.Persistence.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The saved maximum of the mean shop income.</summary>
public sealed class ReserveIncomeModel : ModelBase
{
    private int _maximum;

    public int Maximum
    {
        get => _maximum;
        set => WriteSaved(ref _maximum, value);
    }

    /// <summary>
    /// Runs after the JSON library has filled the component, so the guard sees the file's value.
    /// </summary>
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Maximum = SavedValueGuard.Amount(Maximum, "ReserveIncomeModel.Maximum");

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Maximum");
        writer.Value(_maximum);
    }
}
