using Brindlewick.Utils.Analytics;

namespace Brindlewick.Saltmere.Analytics;

/// <summary>A source of "BasePayload" entries, built afresh for every event.</summary>
public interface IBasePayloadService
{
    MessageBuilder GenerateMessageBuilder();
}
