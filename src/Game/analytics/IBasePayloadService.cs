using Brindlewick.Engine.IO.Json;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>A source of "BasePayload" entries, written afresh for every event as fields of the payload object.</summary>
public interface IBasePayloadService
{
    void WritePayload(JsonObjectBuffer payload);
}
