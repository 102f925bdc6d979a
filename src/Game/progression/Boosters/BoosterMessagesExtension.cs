using Brindlewick.Engine.Reactive;
using Brindlewick.Saltmere.Data;
using R3;

namespace Brindlewick.Saltmere.Boosters;

/// <summary>The start and end of the boosters of one type, for whoever watches a type.</summary>
public static class BoosterMessagesExtension
{
    public static Observable<BoosterStarted> ReceiveBoosterStarted(this IMessageReceiver messages, BoosterType boosterType) =>
        messages.Receive<BoosterStarted>().Where(m => m.Booster.BoosterType == boosterType);

    public static Observable<BoosterEnded> ReceiveBoosterEnded(this IMessageReceiver messages, BoosterType boosterType) =>
        messages.Receive<BoosterEnded>().Where(m => m.Booster.BoosterType == boosterType);
}
