using Newtonsoft.Json.Linq;

namespace Brindlewick.Saltmere.Content;

/// <summary>A value of a content document that its asset type cannot take; the loader names the file around it.</summary>
internal sealed class ContentBindingException(JToken at, string problem) : Exception(problem)
{
    public JToken At { get; } = at;
}
