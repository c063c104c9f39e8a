namespace Vandrelle.Utils;

/// <summary>The helpers that belong to no one subject. This file: random picks and collections.</summary>
public static partial class Utilities
{
    /// <summary>The default value, without a draw, for an empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[Chance.Index(0, list.Count)] : default;

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var j = Chance.Index(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>
    /// An index drawn by weight, out of <paramref name="total"/> or else the sum of the weights. What the weights leave of the
    /// total goes to the last item; an empty list gives -1.
    /// </summary>
    public static int GetRandomIndexFromWeights<T>(this IReadOnlyList<T> items, int total = 0) where T : IWeighted =>
        DrawIndex([.. items.Select(item => item.Weight)], total);

    /// <inheritdoc cref="GetRandomIndexFromWeights"/>
    public static int GetRandomFromWeights(this IReadOnlyList<int> weights, int total = 0) =>
        weights.Count > 1 ? DrawIndex(weights, total) : weights.Count - 1;

    public static T? GetRandomFromWeights<T>(this IReadOnlyList<T> items, int total = 0) where T : IWeighted =>
        items.ElementAtOrDefault(items.GetRandomIndexFromWeights(total));

    public static int GetTotalWeights<T>(this IReadOnlyList<T> items) where T : IWeighted => items.Sum(item => item.Weight);

    public static T GetRandomEnum<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandom();

    public static T GetRandomEnum<T>(T excluded) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var index = Chance.Index(0, values.Length);
        if (values[index].Equals(excluded)) index = (index + Chance.Index(1, values.Length)) % values.Length;
        return values[index];
    }

    public static T? Find<T>(this HashSet<T> set, Predicate<T> match)
    {
        foreach (var item in set)
            if (match(item)) return item;
        return default;
    }

    public static T[] ToArray<T>(HashSet<T> set) => [.. set];

    /// <summary>Turns by quarters, counter-clockwise. Whole turns give the same array, other negative steps nothing.</summary>
    public static T[,]? RotateMatrix<T>(T[,]? matrix, int steps)
    {
        if (matrix is null || steps % 4 < 0) return null;
        if (steps % 4 == 0) return matrix;

        var (rows, columns) = (matrix.GetLength(0), matrix.GetLength(1));
        var turned = new T[columns, rows];
        for (var i = 0; i < rows; i++)
            for (var j = 0; j < columns; j++) turned[columns - 1 - j, i] = matrix[i, j];
        return RotateMatrix(turned, steps % 4 - 1);
    }

    private static int DrawIndex(IReadOnlyList<int> weights, int total)
    {
        var draw = Chance.Index(0, total > 0 ? total : weights.Sum());
        for (var i = 0; i < weights.Count; i++)
            if ((draw -= weights[i]) < 0) return i;
        return weights.Count - 1;
    }
}
