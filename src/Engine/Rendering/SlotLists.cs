namespace Brindlewick.Engine.Rendering;

/// <summary>
/// Lists whose items keep their own index: an item leaves by taking the last one into its place, so leaving costs
/// the same however long the list is.
/// </summary>
internal static class SlotLists
{
    public static void Add<T>(List<T> list, T item, Action<T, int> setSlot)
    {
        setSlot(item, list.Count);
        list.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out if it is at <paramref name="slot"/>, and gives it the index -1.</summary>
    public static void Remove<T>(List<T> list, T item, int slot, Action<T, int> setSlot) where T : class
    {
        if (slot < 0 || slot >= list.Count || list[slot] != item) return;
        var last = list[^1];
        list[slot] = last;
        setSlot(last, slot);
        list.RemoveAt(list.Count - 1);
        setSlot(item, -1);
    }
}
