using System.Runtime.Serialization;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>The saved maximum of the mean shop income.</summary>
public sealed class ReserveIncomeModel : ModelBase
{
    public int Maximum { get; set; }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) =>
        Maximum = SavedValueGuard.Amount(Maximum, "ReserveIncomeModel.Maximum");
}
