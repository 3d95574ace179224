/*
 * Checks the weighted draw of DropTable and the upkeep of its two parallel lists, Drops and
 * Weights. Table fills one from pairs with a fixed seed, so a test sees the same draws on every
 * run, and Draw counts how often each item came.
 */
using Dustmere.Engine;
using Dustmere.Game.Stage;
using Dustmere.Game.Tests.Support;

namespace Dustmere.Game.Tests.Stage;

public sealed class DropTableTests
{
    private static DropTable<string> Table(params (string Item, float Weight)[] entries)
    {
        var table = new DropTable<string>(new EngineRandom(7));
        table.PopulateTable(entries.Select(e => e.Item).ToList(), entries.Select(e => e.Weight).ToList());
        return table;
    }

    /// <summary>
    /// An item that never came has no key here rather than a count of 0, so tests look at Keys. A
    /// null draw would make ToDictionary throw.
    /// </summary>
    private static Dictionary<string, int> Draw(DropTable<string> table, int times = 4000) =>
        Enumerable.Range(0, times).Select(_ => table.GetDrop()!).GroupBy(d => d).ToDictionary(g => g.Key, g => g.Count());

    [Fact]
    public void Items_are_drawn_in_proportion_to_their_weights()
    {
        // The weights add up to 4, so 4000 draws should give about 1000, 1000 and 2000; the ranges
        // allow 100 either way.
        var draws = Draw(Table(("a", 1f), ("b", 1f), ("c", 2f)));

        Assert.InRange(draws["a"], 900, 1100);
        Assert.InRange(draws["b"], 900, 1100);
        Assert.InRange(draws["c"], 1900, 2100);
    }

    [Fact]
    public void A_table_of_zero_weights_gives_its_first_item_and_a_later_zero_never_comes()
    {
        Assert.Equal(["a"], Draw(Table(("a", 0f), ("b", 0f)), 200).Keys);
        Assert.DoesNotContain("c", Draw(Table(("a", 1f), ("c", 0f))).Keys);
    }

    [Fact]
    public void An_excluded_item_is_not_drawn_and_comes_back_last_with_the_weight_it_was_given_meanwhile()
    {
        var table = Table(("a", 1f), ("b", 3f));

        table.ExcludeItem("b");
        Assert.Equal(["a"], Draw(table, 200).Keys);
        // The weight changes while b is out of the table, and IncludeItem brings it back with 5
        // instead of the old 3.
        table.AdjustDropWeight("b", 5f);
        table.IncludeItem("b");

        Assert.Equal(["a", "b"], table.Drops);
        Assert.Equal([1f, 5f], table.Weights);
        // Including an item that is already in the table must not add it twice.
        table.IncludeItem("b");
        Assert.Equal(2, table.Drops.Count);
    }

    [Fact]
    public void Entries_are_added_and_removed_by_the_first_equal_one()
    {
        var table = Table(("a", 1f), ("b", 2f), ("a", 3f));

        // Takes out the first a together with its weight 1; the second a keeps its weight 3.
        // Removing z, which is not listed, changes nothing.
        table.RemoveTableEntry("a");
        table.AddTableEntry("c", 4f);
        table.RemoveTableEntry("z");

        Assert.Equal(["b", "a", "c"], table.Drops);
        Assert.Equal([2f, 3f, 4f], table.Weights);
    }

    [Fact]
    public void An_empty_table_draws_nothing_and_says_so_in_the_log()
    {
        using var log = new LogRecorder();
        var table = new DropTable<string>(new EngineRandom(1));
        table.ExcludeItem("a");

        Assert.Null(table.GetDrop());
        Assert.Contains("Drop table failed to choose a drop, returned default", log.Lines.Single());
        table.AddTableEntry("a", 1f);
        table.Clear();
        Assert.Null(table.GetDrop());
    }
}
