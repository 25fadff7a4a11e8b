using Fennoway.Utils;
using static TSVParser;

/// <summary>A row of the levels sheet.</summary>
[Filter("ENABLED")]
public sealed class LevelDef
{
    public readonly record struct LevelColors(
        Color ColorTop, Color ColorBottom, float Intensity, float Exponent,
        Color ColorUIBorder, Color ColorUIFill, Color ColorUIText, Color ColorUIMessage, Color ColorUISuccess, Color ColorUIFail);

    [Column("ID", true)] public int Id = -1;
    [Column("SORT_ID", true)] public int SortId = -1;
    [Column("CAMERA_ROTATE")] public bool CameraRotate;

    /// <summary>Lifting the knife out abandons a cut.</summary>
    [Column("MULTICUT")] public bool Multicut;

    /// <summary>Finished slices are thrown off the board.</summary>
    [Column("REMOVE_CUTS")] public bool RemoveCuts = true;

    [Column("TEXT")] public string Title = "";
    [Column("TITLE")] public string Instructions = "";

    /// <summary>The intro card as JSON; empty for none.</summary>
    [Column("INTRO")] public string Intro = "";

    [Column("USE_CROSS_OVERRIDES")] public bool UseCrossOverrides;
    [Column("SHOW_RESTART")] public bool CanRestart;
    [Column("USE_HINTS")] public bool UseHints;

    /// <summary>The level is played with its own knife.</summary>
    [Column("BLADE_OVERRIDE")] public bool BladeOverride;

    [Column("MYSTERY_POINTS")] public int MysteryPoints;

    /// <summary>Above 0: this is a mystery object's level, and it takes so many points.</summary>
    [Column("MYSTERY_UNLOCK")] public int MysteryUnlock;

    [Column("OBJECT", Format = "{0}")] public string? MysteryIcon;
    [Column("REWARD")] public int Reward;
    [Column("REWARD_UNLOCK")] public int RewardUnlock;
    [Column("OBJECT", true)] public string Object = "";
    [Column("OBJECT_DENSITY")] public float ObjectDensity = 1;
    [Column("KNIFE_SHADOW")] public float BladeShadowOpacity;
    [Column("TRAY_START")] public float BoardStart;

    /// <summary>The object is done when no more than this is left.</summary>
    [Column("THICKNESS_END")] public float ThicknessEnd = 0.1f;

    /// <summary>x: the thinnest slice; y: a "thick" slice; z: how far the tray may run beyond the last cut, 0 for no limit.</summary>
    [Column("THICKNESS")] public Vector3 Thickness = new(0.01f, 0.2f, 1);

    /// <summary>The curl of a thin and of a thick slice.</summary>
    [Column("BEND")] public Vector2 Bend = new(0.01f, 0.2f);

    /// <summary>The rows of vertices that a thin and a thick slice get to bend with.</summary>
    [Column("RESOLUTION")] public Vector2Int Resolution = new(20, 0);

    [Column("TEAR_SPEED")] public float TearSpeed;
    [Column("TEAR_ACCEL")] public float TearAccel;

    /// <summary>Below 0 the bend follows the cut at once.</summary>
    [Column("BEND_SPEED")] public float BendSpeed = -1;

    [Column("BEND_ACCEL")] public float BendAccel;

    /// <summary>Seconds until a released knife springs back; below 0 it stays.</summary>
    [Column("RETRACT_DELAY")] public float RetractDelay = -1;

    public LevelColors Colors;
    public GameDef Game = new();
    public BoardDef? Board;
    public BladeDef Blade = new();

    public bool IsMystery => MysteryUnlock > 0;

    /// <param name="payload">True keeps the mystery rows, false the normal ones.</param>
    public static LevelDef? Parse(Line line, object? payload)
    {
        if (ParseAttributes<LevelDef>(line, payload) is not { Id: >= 0 } def)
        {
            // The sheet is read once for each kind of row; one warning is enough.
            if (payload is not true && line.Get("ENABLED", false)) Log.Warning($"#Levels# A row lacks its ID, SORT_ID or OBJECT: {line}");
            return null;
        }
        if (def.IsMystery != payload is true) return null;
        def.Colors = new LevelColors(
            line.Get("BACK_TOP", Color.White),
            line.Get("BACK_BOTTOM", Color.White),
            line.Get("BACK_INTENSITY", 1f),
            line.Get("BACK_EXP", 1f),
            line.Get("COLOR_UI", Color.Black),
            line.Get("COLOR_UI_FRONT", Color.White),
            line.Get("COLOR_UI_TEXT", Color.White),
            line.Get("COLOR_UI_MESSAGE", Color.White),
            line.Get("COLOR_UI_SUCCESS", Utilities.GetColor(0x49ED93)),
            line.Get("COLOR_UI_FAIL", Utilities.GetColor(0xE74B4B)));
        def.Game = GameDef.Parse(line, payload);
        def.Board = ParseAttributes<BoardDef>(line, payload);
        def.Blade = BladeDef.ParseLevel(line);
        return def;
    }

    public override string ToString() => $"[LevelDef id:{Id} sortId:{SortId} object:{Object} text:{Title}]";
}
