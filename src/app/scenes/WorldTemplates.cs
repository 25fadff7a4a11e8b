using Fennoway.Utils;

public static class WorldTemplates
{
    // PENDING Model
    public static IEnumerable<PoolDefinition> All() => [];

    public static void Preload(int level) { }
}
