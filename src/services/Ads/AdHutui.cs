namespace Tolk;

/// <summary>Marks where the cross-promotion slot goes, measured from the top left of a design window.</summary>
public sealed class AdHutui : Component
{
    private Vector2 calculatedFor;

    /// <summary>A picture that shows the place while a screen is being laid out; the player never sees it.</summary>
    public Image? img { get; set; }

    public Vector2 m_screenSize { get; set; } = new(750, 1334);
    public Rect m_adArea { get; set; }

    /// <summary>How far the slot follows a wider window: 0 keeps it at the left, 1 at the right.</summary>
    public float m_MatchWidth { get; set; }

    /// <summary>How far the slot follows a taller window: 0 keeps it at the top, 1 at the bottom.</summary>
    public float m_MatchHeight { get; set; }

    /// <summary>The design window grown to the screen's shape.</summary>
    public Vector2 showWinSize { get; private set; }

    public Rect showAdArea { get; private set; }

    /// <summary>Works out the two values above, once for each size of the screen.</summary>
    internal void CalcShowParams()
    {
        if (calculatedFor == Screen.Size) return;
        calculatedFor = Screen.Size;
        float actual = (float)Screen.Height / Screen.Width, design = m_screenSize.Y / m_screenSize.X;
        Log.Info($"@@@@@@@@@@@@@@@@@ Screen.height={Screen.Height} Screen.width={Screen.Width}  {actual} {design}");
        showWinSize = actual > design
            ? m_screenSize with { Y = actual * m_screenSize.X }
            : m_screenSize with { X = m_screenSize.Y / actual };
        showAdArea = new Rect(m_adArea.Min + (showWinSize - m_screenSize) * new Vector2(m_MatchWidth, m_MatchHeight), m_adArea.Size);
    }

    protected override void OnCreate()
    {
        img ??= SceneObject.Get<Image>();
        img?.Enabled = false;
    }
}
