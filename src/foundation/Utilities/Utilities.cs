using System.Diagnostics.CodeAnalysis;

namespace Fennoway.Utils;

/// <summary>The general toolbox. This file has its random picks and collections; the other topics stand beside it.</summary>
public static partial class Utilities
{
    /// <param name="total">The sum of the weights, or 0 to have it worked out. What it has beyond the sum goes to the last item.</param>
    [return: MaybeNull]
    public static T GetRandomFromWeights<T>(this IReadOnlyList<T> list, int total = 0) where T : IWeighted =>
        list.Count == 0 ? default : list[Draw(list, static item => item.Weight, total)];

    /// <returns>The index that was drawn; −1 for an empty list.</returns>
    public static int GetRandomFromWeights(this IReadOnlyList<int> weights, int total = 0) =>
        weights.Count <= 1 ? weights.Count - 1 : Draw(weights, static weight => weight, total);

    public static void Shuffle<T>(this IList<T> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int j = Rng.Range(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static T? GetRandom<T>(this IReadOnlyList<T> list) => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T GetRandomEnum<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandom();

    public static T GetRandomEnum<T>(T exclude) where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        int index = Rng.Range(0, members.Length);
        return members[index].Equals(exclude) ? members[(index + Rng.Range(1, members.Length)) % members.Length] : members[index];
    }

    public static T[] ToArray<T>(HashSet<T> set) => [.. set];

    public static T? Find<T>(this HashSet<T> set, Func<T, bool> predicate) => set.FirstOrDefault(predicate);

    /// <summary>Turns it clockwise by quarter turns into a new array. Whole turns answer the array itself, a turn backwards null.</summary>
    public static T[,]? RotateMatrix<T>(T[,] matrix, int steps)
    {
        if (steps % 4 < 0) return null;
        for (int turn = 0; turn < steps % 4; turn++)
        {
            int rows = matrix.GetLength(0), columns = matrix.GetLength(1);
            var turned = new T[columns, rows];
            for (int row = 0; row < rows; row++)
            {
                for (int column = 0; column < columns; column++) turned[column, rows - 1 - row] = matrix[row, column];
            }
            matrix = turned;
        }
        return matrix;
    }

    private static int Draw<T>(IReadOnlyList<T> list, Func<T, int> weightOf, int total)
    {
        int drawn = Rng.Range(0, total > 0 ? total : list.Sum(weightOf));
        for (int i = 0, sum = 0; i < list.Count; i++)
        {
            sum += weightOf(list[i]);
            if (sum > drawn) return i;
        }
        return list.Count - 1;
    }
}
