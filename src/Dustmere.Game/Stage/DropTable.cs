namespace Dustmere.Game.Stage;

/// <summary>Items with weights, drawn at random with a chance in proportion to their weight; items can be taken out
/// of the draw for a while and put back with the weight they had.</summary>
/// <remarks>The lists are made when first needed; a table never filled counts as empty.</remarks>
public sealed class DropTable<T>(EngineRandom random) where T : notnull
{
    private List<T>? dropList;
    private List<float>? weightList;
    private Dictionary<T, float>? excludeDict;

    /// <summary>The items that can be drawn, in order.</summary>
    public IReadOnlyList<T> Drops => dropList ?? [];

    /// <summary>The weights of <see cref="Drops"/>, index for index.</summary>
    public IReadOnlyList<float> Weights => weightList ?? [];

    /// <summary>Replaces the items and weights by copies of the two lists, of equal length; exclusions stay.</summary>
    public void PopulateTable(List<T> drops, List<float> weights)
    {
        dropList = new List<T>(drops);
        weightList = new List<float>(weights);
    }

    /// <summary>Appends one item with its weight.</summary>
    public void AddTableEntry(T drop, float weight)
    {
        (dropList ??= new()).Add(drop);
        (weightList ??= new()).Add(weight);
    }

    /// <summary>Removes the first entry equal to <paramref name="drop"/> with its weight; exclusions are not searched.</summary>
    public void RemoveTableEntry(T drop)
    {
        var index = IndexOf(drop);
        if (index < 0)
            return;
        dropList!.RemoveAt(index);
        weightList!.RemoveAt(index);
    }

    /// <summary>Sets the weight of the first entry equal to <paramref name="drop"/>, or the weight an excluded item
    /// comes back with.</summary>
    public void AdjustDropWeight(T drop, float newWeight)
    {
        var index = IndexOf(drop);
        if (index >= 0)
            weightList![index] = newWeight;
        else if (excludeDict is not null && excludeDict.ContainsKey(drop))
            excludeDict[drop] = newWeight;
    }

    /// <summary>Takes the first entry equal to <paramref name="excludeDrop"/> out of the draw, keeping its weight.</summary>
    /// <remarks>An item already excluded keeps its first kept weight; a second equal entry stays in the draw.</remarks>
    public void ExcludeItem(T excludeDrop)
    {
        if (dropList is null)
            return;
        excludeDict ??= new();
        var index = IndexOf(excludeDrop);
        if (index < 0 || !excludeDict.TryAdd(excludeDrop, weightList![index]))
            return;
        dropList.RemoveAt(index);
        weightList.RemoveAt(index);
    }

    /// <summary>Puts an excluded item back at the end of the table with its kept weight.</summary>
    public void IncludeItem(T includeDrop)
    {
        if (excludeDict is null || !excludeDict.Remove(includeDrop, out var weight))
            return;
        AddTableEntry(includeDrop, weight);
    }

    /// <summary>Empties the items, the weights and the exclusions.</summary>
    public void Clear()
    {
        dropList?.Clear();
        weightList?.Clear();
        excludeDict?.Clear();
    }

    /// <summary>One item drawn at random by weight: the first whose running sum of weights reaches a number drawn
    /// from 0 to the total; none, with a line in the log, from an empty table.</summary>
    public T? GetDrop()
    {
        var count = weightList?.Count ?? 0;
        var total = 0f;
        for (var i = 0; i < count; i++)
            total += weightList![i];
        var r = random.Range(0f, total);
        var sum = 0f;
        for (var i = 0; i < count; i++)
        {
            sum += weightList![i];
            if (r <= sum)
                return dropList![i];
        }
        Log.Warning("Drop table failed to choose a drop, returned default");
        return default;
    }

    private int IndexOf(T drop) => dropList?.IndexOf(drop) ?? -1;
}
