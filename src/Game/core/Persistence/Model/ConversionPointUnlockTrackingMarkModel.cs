using Brindlewick.Saltmere.Persistence.Json;
namespace Brindlewick.Saltmere.Persistence.Model;

/// <summary>Marker: the conversion point's unlock was reported to analytics. Its presence in a record is the fact.</summary>
public sealed class ConversionPointUnlockTrackingMarkModel : ModelBase
{
    private protected override void WriteMembers(SaveJsonWriter writer) { }
}
