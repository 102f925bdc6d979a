/*
 * Maps conversion points to readable names with a list of rows, which Json.NET fills or the public
 * constructor takes. GetReadableName scans the rows in order and compares ids through IdMatch.
 */
using Newtonsoft.Json;

namespace Brindlewick.Saltmere.Data;

/// <summary>Readable names of the conversion points.</summary>
public sealed class ConversionPointsData
{
    [JsonProperty] private Binding[] _bindings = [];

    /// <summary>
    /// The attribute makes Json.NET create the object empty and then fill the fields; without it
    /// the public constructor with parameters would be preferred.
    /// </summary>
    [JsonConstructor]
    private ConversionPointsData() { }

    public ConversionPointsData(params Binding[] bindings) => _bindings = bindings;

    public IReadOnlyList<Binding> Bindings => _bindings;

    /// <summary>
    /// The first matching row wins. With no match, First throws InvalidOperationException, so a
    /// caller never gets a null for a missing row.
    /// </summary>
    public string GetReadableName(ConversionPointId conversionPointId) =>
        _bindings.First(b => IdMatch.ById(b.ConversionPointId, conversionPointId)).ReadableName;

    /// <summary>One conversion point and its name.</summary>
    public sealed class Binding
    {
        /// <summary>The conversion point this row names.</summary>
        [JsonProperty] private ConversionPointId? _conversionPointId;
        /// <summary>Its readable name.</summary>
        [JsonProperty] private string _readableName = "";

        [JsonConstructor]
        private Binding() { }

        public Binding(ConversionPointId? conversionPointId, string readableName = "")
        {
            _conversionPointId = conversionPointId;
            _readableName = readableName;
        }

        public ConversionPointId? ConversionPointId => _conversionPointId;
        public string ReadableName => _readableName;
    }
}
