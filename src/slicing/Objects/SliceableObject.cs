using Fennoway.Utils;
using Kerf.Slicing;

/// <summary>A level's object: what is needed to cut it. It stays hidden, and the play field shows parts made from it.</summary>
public sealed class SliceableObject : Poolable
{
    private const int PatternRow = 1;
    private const float MarkedAlpha = 0.5f;

    /// <summary>Cut faces are textured in the frame of the whole object, not each in its own bounds.</summary>
    public bool UseGlobalUV;
    public bool castShadows = true;
    public Mesh? mesh;
    public Material[] materials = [];
    public Material[] materialsCross = [];
    public MaterialCross[] cross = [];

    /// <summary>Opaque on its second row from the bottom where a cut loses the level.</summary>
    public Texture? Pattern;

    /// <summary>The height of the highest point of the outline.</summary>
    public float maxY = -1;

    /// <summary>The frame of the cut-face texture for an object that fills these bounds, seen across the tray.</summary>
    public UVMap CutFaceFrame(Bounds bounds) => new()
    {
        useGlobal = UseGlobalUV,
        minGlobal = new Vector2(bounds.Min.Z, bounds.Min.Y),
        maxGlobal = new Vector2(bounds.Max.Z, bounds.Max.Y),
    };

    /// <summary>Every material that a cut face may take, each once.</summary>
    public IEnumerable<Material> CutFaceMaterials => materialsCross.Concat(cross.SelectMany(entry => entry.materials)).Distinct();

    private readonly HashSet<int> crossUsed = [];
    private SideOutline? profile;

    public SliceableObject Init()
    {
        crossUsed.Clear();
        SceneObject.Active = false;
        return this;
    }

    public override void Destroy()
    {
        crossUsed.Clear();
        profile = null;
        base.Destroy();
    }

    /// <param name="bounds">Where the mesh stands in the world: moved and scaled, but not turned.</param>
    public void BuildSideMap(Bounds bounds, int height)
    {
        if (mesh is null) return;
        profile = new SideOutline(mesh, bounds.Size.X / bounds.Size.Y, height);
        maxY = profile.Peak(bounds);
    }

    public bool TryGetPosition(float x, Bounds bounds, out SlicePosition position)
    {
        position = new SlicePosition(x, -1, -1, SlicePosition.CutPositionType.NONE);
        float share = (x - bounds.Min.X) / bounds.Size.X;
        if (share is not (>= 0 and <= 1)) return false;

        if (IsMarked(share)) position.type = SlicePosition.CutPositionType.GAME_END;
        if (profile is null) return false;
        (position.top, position.bottom) = profile.At(share, bounds);
        return true;
    }

    /// <param name="sliceId">0 for the slice, then 1 for the remainder, which uses a one-time override up.</param>
    public Material[] GetCrossMaterials(float percent, bool useOverrides, int sliceId)
    {
        for (int i = 0; useOverrides && i < cross.Length; i++)
        {
            if (percent < cross[i].from || percent > cross[i].to || crossUsed.Contains(i)) continue;
            if (cross[i].oneTimeUse && sliceId == 1) crossUsed.Add(i);
            return cross[i].materials;
        }
        return materialsCross;
    }

    private bool IsMarked(float share) => Pattern?.GetAlpha(Maths.Round(share * Pattern.Width), PatternRow) > MarkedAlpha;
}
