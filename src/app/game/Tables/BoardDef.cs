/*
 * Takes its values from the same sheet row that LevelDef.Parse reads, so it needs no table.
 */
using static TSVParser;

/// <summary>The tray of a level.</summary>
public sealed class BoardDef
{
    [Column("TRAY", true)] public string Model = "";
    [Column("TRAY_OFFSET")] public Vector3 Offset;
    [Column("TRAY_SPEED")] public float Speed = 0.5f;
    [Column("TRAY_ACCEL")] public float Acceleration = 0.1f;

    public override string ToString() => $"[BoardDef Model:{Model} Offset:{Offset}]";
}
