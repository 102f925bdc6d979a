using System.Runtime.Serialization;
using Brindlewick.Engine.Diagnostics;
using Brindlewick.Saltmere.Persistence.Json;
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>A reserve kind's pending additions, applied at the next start when still pending.</summary>
public sealed class DelayedReserveAmountAdditionsModel : ModelBase
{
    [JsonProperty("Units")]
    private List<DelayedReserveAmountAdditionUnit> _units = new();

    [JsonIgnore]
    public IReadOnlyList<DelayedReserveAmountAdditionUnit> Units => _units;

    public void Add(DelayedReserveAmountAdditionUnit unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        _units.Add(unit);
        MarkChanged();
    }

    /// <summary>Removes exactly this unit object, not another one with equal values.</summary>
    public void Remove(DelayedReserveAmountAdditionUnit unit)
    {
        // A loop rather than a predicate over the unit: every committed earning removes one.
        for (var i = 0; i < _units.Count; i++)
        {
            if (!ReferenceEquals(_units[i], unit)) continue;
            _units.RemoveAt(i);
            MarkChanged();
            return;
        }
    }

    public void ClearUnits()
    {
        _units.Clear();
        MarkChanged();
    }

    // An edited file can hold a negative or missing addition; applying it would take reserves away at start-up.
    [OnDeserialized]
    private void OnDeserialized(StreamingContext context)
    {
        _units ??= new();
        var dropped = _units.RemoveAll(unit => unit is null || unit.ReserveAmount < 0);
        if (dropped > 0) Log.Warning($"Save data: dropped {dropped} pending reserve addition(s) that were absent or negative");
    }

    private protected override void WriteMembers(SaveJsonWriter writer)
    {
        writer.Name("Units");
        writer.StartArray();
        for (var i = 0; i < _units.Count; i++) _units[i].WriteTo(writer);
        writer.EndArray();
    }
}
