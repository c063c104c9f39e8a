namespace Vandrelle.Utils;

/// <summary>Something that is drawn with a chance in proportion to its weight.</summary>
public interface IWeighted
{
    int Weight { get; }
}

/// <summary>Ids with weights, in the order of their cell. An id may occur more than once.</summary>
public sealed class WeightedList
{
    public List<Item> Items { get; } = [];

    public float GetWeight(string id, float defaultWeight) =>
        Items.FindIndex(item => item.Id == id) is >= 0 and var index ? Items[index].Weight : defaultWeight;

    /// <summary>Nothing when the list is empty.</summary>
    public string? GetRandom() => Items.GetRandomFromWeights().Id;

    public int GetTotalWeight() => Items.GetTotalWeights();

    public readonly record struct Item(string Id, int Weight) : IWeighted;
}
