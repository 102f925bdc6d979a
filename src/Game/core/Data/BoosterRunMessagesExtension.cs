using Brindlewick.Engine.Reactive;
using R3;

namespace Brindlewick.Saltmere.Data;

/// <summary>The start and end of the boosters of one type, told by type, for the features that watch a type.</summary>
public static class BoosterRunMessagesExtension
{
    public static Observable<BoosterRunStarted> ReceiveBoosterRunStarted(this IMessageReceiver messages, BoosterType boosterType) =>
        messages.Receive<BoosterRunStarted>().Where(m => m.BoosterType == boosterType);

    public static Observable<BoosterRunEnded> ReceiveBoosterRunEnded(this IMessageReceiver messages, BoosterType boosterType) =>
        messages.Receive<BoosterRunEnded>().Where(m => m.BoosterType == boosterType);
}
