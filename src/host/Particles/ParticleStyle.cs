namespace Kerf.Host;

/// <summary>How the particles of a system are born, move and look. Angles are in degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Born at once when the system is played.</summary>
    public int Burst { get; init; }

    /// <summary>Born each second while it emits.</summary>
    public float Rate { get; init; }

    /// <summary>How many seconds a system emits once played.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    public int MaxParticles { get; init; } = 500;

    /// <summary>The size of the box around the system's origin that they are born in.</summary>
    public Vector3 Area { get; init; }

    /// <summary>Where they fly, in the system's space.</summary>
    public Vector3 Direction { get; init; } = Vector3.UnitY;

    /// <summary>How far they may stray from that; 180 is every way.</summary>
    public float Cone { get; init; } = 25;

    public Spread Speed { get; init; } = 1;
    public Spread Lifetime { get; init; } = 1;
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Height over width.</summary>
    public float Aspect { get; init; } = 1;

    /// <summary>The size at the end of a life, as a share of that at birth.</summary>
    public float EndSize { get; init; } = 1;

    /// <summary>The last share of a life, over which it fades.</summary>
    public float Fade { get; init; } = 0.3f;

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed decays; nothing falls faster than gravity over this.</summary>
    public float Drag { get; init; }

    /// <summary>Turning a second, either way.</summary>
    public Spread Spin { get; init; }

    /// <summary>Turning a second head over heels, as paper does.</summary>
    public Spread Tumble { get; init; }

    /// <summary>The speed at which a tumbling particle swings from side to side.</summary>
    public float Sway { get; init; }

    /// <summary>Each takes one of these.</summary>
    public Color[] Colors { get; init; } = [Color.White];

    /// <summary>Without one they are plain rectangles.</summary>
    public Texture? Texture { get; init; }
}
