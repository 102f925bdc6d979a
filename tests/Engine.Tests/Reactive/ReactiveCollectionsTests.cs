/*
 * Records the events of the observable list and dictionary as text and compares the whole
 * sequence, so a missing, extra or misplaced event fails the test. Each change is made directly on
 * the collection while the subscriptions write to one log.
 */
using Brindlewick.Engine.Reactive;
using R3;

namespace Brindlewick.Engine.Tests.Reactive;

public sealed class ReactiveCollectionsTests
{
    [Fact]
    public void Collection_reports_each_change_after_making_it()
    {
        using var collection = new ReactiveCollection<string>(["a"]);
        var log = new List<string>();
        // Reads the live count inside the handler: 2 shows that the item is already in the list
        // when the event arrives.
        using var add = collection.ObserveAdd().Subscribe(e => log.Add($"add {e.Index} {e.Value} count={collection.Count}"));
        using var remove = collection.ObserveRemove().Subscribe(e => log.Add($"remove {e.Index} {e.Value}"));
        using var replace = collection.ObserveReplace().Subscribe(e => log.Add($"replace {e.OldValue}>{e.NewValue}"));
        // With notifyCurrentCount the present count is sent on subscribing, hence "count 1" before
        // any change.
        using var count = collection.ObserveCountChanged(notifyCurrentCount: true).Subscribe(c => log.Add($"count {c}"));

        collection.Add("b");
        collection[0] = "z";
        collection.Remove("z");
        // Clearing reports only the new count; the remaining "b" gets no remove event. The
        // replacement above, in turn, sends no count because the size stayed the same.
        collection.Clear();

        Assert.Equal(["count 1", "add 1 b count=2", "count 2", "replace a>z", "remove 0 z", "count 1", "count 0"], log);
    }

    [Fact]
    public void Dictionary_indexer_adds_missing_keys_and_replaces_existing_ones()
    {
        using var dictionary = new ReactiveDictionary<string, int>();
        var log = new List<string>();
        using var add = dictionary.ObserveAdd().Subscribe(e => log.Add($"add {e.Key}={e.Value}"));
        using var replace = dictionary.ObserveReplace().Subscribe(e => log.Add($"replace {e.Key} {e.OldValue}>{e.NewValue}"));
        using var remove = dictionary.ObserveRemove().Subscribe(e => log.Add($"remove {e.Key}={e.Value}"));

        dictionary["coins"] = 1;
        dictionary["coins"] = 5;
        // Removing an absent key returns false and adds nothing to the log.
        Assert.False(dictionary.Remove("gems"));
        dictionary.Remove("coins");

        Assert.Equal(["add coins=1", "replace coins 1>5", "remove coins=5"], log);
    }
}
