using static TSVParser;

/// <summary>A knife: a row of the knives sheet, or a level's own.</summary>
[Filter("ENABLED")]
public sealed class BladeDef
{
    [Column("ID")] public int Id;
    [Column("SORT_ID")] public int SortId;

    /// <summary>The pool key; empty for a level row that names no knife.</summary>
    [Column("KNIFE_MODEL", true)] public string Model = "";

    [Column("PRICE")] public int Price;
    [Column("KNIFE_OFFSET")] public Vector3 Offset;
    [Column("KNIFE_SHARPNESS")] public float hapticSharpness = 0.5f;
    [Column("KNIFE_INTENSITY")] public float hapticIntensity = 1;

    /// <summary>The top speed downwards within a cut.</summary>
    [Column("KNIFE_SPEED")] public float SpeedMax = 1;

    /// <summary>x and y: the horizontal limits; z: how high above the object the knife waits.</summary>
    [Column("KNIFE_RANGE")] public Vector3 Range = new(0, 0, 0.1f);

    /// <summary>The tilt in degrees while it waits.</summary>
    [Column("KNIFE_ROTATE")] public float Rotate;

    [Column("KNIFE_MODEL", Format = "blades/{0}")] public string Icon = "";

    public static BladeDef ParseLevel(Line line)
    {
        var def = new BladeDef { Id = -1, SortId = -1, Model = line.Get("KNIFE_MODEL", "") };
        def.Icon = "blades/" + def.Model;
        def.Offset = line.Get("KNIFE_OFFSET", def.Offset);
        def.hapticSharpness = line.Get("KNIFE_SHARPNESS", def.hapticSharpness);
        def.hapticIntensity = line.Get("KNIFE_INTENSITY", def.hapticIntensity);
        def.SpeedMax = line.Get("KNIFE_SPEED", def.SpeedMax);
        def.Rotate = line.Get("KNIFE_ROTATE", def.Rotate);
        def.Range = line.Get("KNIFE_RANGE", def.Range);
        return def;
    }

    public override string ToString() => $"[BladeDef Model:{Model} Offset:{Offset}]";
}
