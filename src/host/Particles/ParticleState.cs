namespace Kerf.Host;

/// <summary>A flat speck that faces the viewer.</summary>
public struct ParticleState
{
    /// <summary>In world space, or in that of its system if that is <see cref="ParticleSystem.Local"/>.</summary>
    public Vector3 Position { get; internal set; }

    /// <summary>Width and height.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>In radians, anticlockwise on the screen.</summary>
    public float Rotation { get; internal set; }

    public Color Color { get; internal set; }

    internal Vector3 Velocity;
    internal Color BirthColor;
    internal float BirthSize, Age, Lifetime, Spin, Tumble, TumblePhase;
}
