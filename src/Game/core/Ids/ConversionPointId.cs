using Brindlewick.Utils.Data;

namespace Brindlewick.Saltmere.Data;

/// <summary>Id of a conversion point; keys the conversion-point records.</summary>
public sealed class ConversionPointId : ScriptableId
{
    public ConversionPointId() { }

    public ConversionPointId(string name, string stringValue) : base(name, stringValue) { }
}
