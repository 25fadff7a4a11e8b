/// <summary>
/// Integer vectors compared by value, which TSVParser reads from comma-separated cells.
/// </summary>
public readonly record struct Vector2Int(int X, int Y);

public readonly record struct Vector3Int(int X, int Y, int Z);
