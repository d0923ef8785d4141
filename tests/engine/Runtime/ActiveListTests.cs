/*
 * Exercises ActiveList by changing it while it is walked by index. Items record their own slot in
 * ActiveSlot, and a removed item leaves an empty slot until Compact closes the gaps. Walk reads
 * the order back for comparison.
 */
namespace Dorsk.Engine.Tests;

public class ActiveListTests
{
    sealed class Item(string name) : IActiveListItem
    {
        public readonly string Name = name;
        /// <summary>
        /// Written by the list; -1 means the item is in no slot.
        /// </summary>
        public int ActiveSlot { get; set; } = -1;
    }

    static List<string> Walk(ActiveList<Item> list)
    {
        var seen = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is { } item) seen.Add(item.Name);
        }
        return seen;
    }

    [Fact]
    public void Items_that_leave_during_a_walk_are_skipped_at_once_and_the_rest_keep_their_order()
    {
        var list = new ActiveList<Item>();
        var items = Enumerable.Range(0, 40).Select(i => new Item(i.ToString())).ToArray();
        foreach (var item in items) list.Add(item);
        // Already a member, so this must not add a second entry.
        list.Add(items[3]);

        var seen = new List<string>();
        // Count is read again on each turn, which is how the late item is still reached.
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not { } item) continue;
            seen.Add(item.Name);
            if (item.Name == "1") list.Remove(items[2]);
            if (item.Name == "5") list.Add(new Item("late"));
        }
        list.Compact();

        Assert.DoesNotContain("2", seen);
        Assert.Equal("late", seen[^1]);
        Assert.Equal(40, list.Count);
        Assert.Equal(seen, Walk(list));
        // Compacting moves item 3 to slot 2, and each moved item must learn its new slot.
        for (int i = 0; i < list.Count; i++) Assert.Equal(i, list[i]!.ActiveSlot);
        Assert.Equal(-1, items[2].ActiveSlot);
    }

    [Fact]
    public void An_item_that_leaves_and_comes_back_is_walked_once_and_clearing_lets_every_item_join_again()
    {
        var list = new ActiveList<Item>();
        var a = new Item("a");
        var b = new Item("b");
        list.Add(a);
        list.Add(b);
        list.Remove(a);
        list.Remove(a);
        // Joins at the end, losing its old place before b.
        list.Add(a);

        Assert.Equal(["b", "a"], Walk(list));

        list.Clear();
        Assert.Equal(0, list.Count);
        Assert.Equal(-1, a.ActiveSlot);
        list.Add(a);
        Assert.Equal(["a"], Walk(list));
    }
}
