/// <summary>
/// A list continued without end: page after page of its elements, each page shuffled. It has a generator of its own, so that a
/// position gives the same element on every device and in every run.
/// </summary>
/// <param name="source">Not copied: its owner may go on filling it.</param>
public sealed class RandomList<T>(IReadOnlyList<T> source)
{
    private readonly List<Index> indexes = [];
    private IReadOnlyList<T> list = source;
    private (int Page, int Length, int Group) built = (-1, -1, -1);

    /// <param name="group">So many neighbours stay together and in order. Elements past the last whole group are left out.</param>
    public T GetElement(int order, int group)
    {
        int length = list.Count - list.Count % group;
        if (length == 0) throw new InvalidOperationException("The list is shorter than one group.");
        int page = order / length;
        if (built != (page, length, group)) BuildIndex(page, length, group);

        int position = indexes[order % length].Idx;
        Log.Info($"\t{order}\t{position}");
        return list[position];
    }

    public void Destroy() => list = [];

    private void BuildIndex(int page, int length, int group)
    {
        built = (page, length, group);
        indexes.Clear();
        ulong a = (ulong)(group * length), b = (ulong)page;
        for (int start = 0; start < length; start += group)
        {
            // One step of xorshift128+.
            ulong t = a ^ (a << 23);
            (a, b) = (b, t ^ (t >> 17) ^ b ^ (b >> 26));
            for (int i = 0; i < group; i++) indexes.Add(new Index(start + i, (int)(a + b)));
        }
        indexes.Sort();
    }

    private readonly record struct Index(int Idx, int Rand) : IComparable<Index>
    {
        public int CompareTo(Index other) => Rand == 0 && other.Rand == 0 ? 0 : (Rand, Idx).CompareTo((other.Rand, other.Idx));
    }
}
