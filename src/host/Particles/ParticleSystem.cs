using System.Runtime.InteropServices;

namespace Kerf.Host;

/// <summary>Emits and moves particles once played. Disabling it stops it and drops them.</summary>
public sealed class ParticleSystem(ParticleStyle style) : Component
{
    // A tumbling particle seen edge on is this much darker.
    private const float EdgeShade = 0.25f;

    private sealed class Registry
    {
        public readonly List<ParticleSystem> Visible = [];
    }

    private readonly List<ParticleState> particles = [];
    private float secondsLeft, owed;

    /// <summary>The live systems whose particles are in the world, to be drawn as billboards. Not to be changed.</summary>
    public static List<ParticleSystem> Visible => RunLocal<Registry>.Value.Visible;

    public ParticleStyle Style { get; set; } = style;

    /// <summary>The particles stay in the object's own x-y plane, for a <see cref="ParticleImage"/> to draw.</summary>
    public bool Local { get; init; }

    /// <summary>It goes on while the game stands still.</summary>
    public bool IgnoreTimeScale { get; init; }

    public bool PlayOnEnable { get; init; }

    /// <summary>With it off a playing system bears no particles.</summary>
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Systems that are played, stopped and cleared along with this one.</summary>
    public ParticleSystem[] Companions { get; init; } = [];

    public ReadOnlySpan<ParticleState> Particles => CollectionsMarshal.AsSpan(particles);
    public Texture Texture => Style.Texture ?? Texture.White;

    /// <summary>It still emits, or some particles are still alive.</summary>
    public bool IsPlaying => secondsLeft > 0 || particles.Count > 0 || Array.Exists(Companions, static other => other.IsPlaying);

    public void Play()
    {
        if (!IsLive) return;
        secondsLeft = Style.Rate > 0 ? Style.Duration : 0;
        if (EmissionEnabled) Emit(Style.Burst);
        foreach (ParticleSystem other in Companions) other.Play();
    }

    /// <summary>Ends the emission; the particles live out their time.</summary>
    public void Stop()
    {
        secondsLeft = 0;
        foreach (ParticleSystem other in Companions) other.Stop();
    }

    public void Clear()
    {
        particles.Clear();
        foreach (ParticleSystem other in Companions) other.Clear();
    }

    /// <summary>Bears so many particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (; count > 0 && IsLive && particles.Count < Style.MaxParticles; count--) particles.Add(Bear());
    }

    protected internal override void OnEnable()
    {
        if (!Local) Visible.Add(this);
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        Visible.Remove(this);
        Stop();
        Clear();
    }

    protected internal override void LateTick()
    {
        float seconds = IgnoreTimeScale ? Clock.UnscaledDelta : Clock.Delta;
        foreach (ref ParticleState particle in CollectionsMarshal.AsSpan(particles)) Advance(ref particle, seconds);
        particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);

        if (secondsLeft <= 0) return;
        if (EmissionEnabled) owed += Style.Rate * Math.Min(seconds, secondsLeft);
        secondsLeft -= seconds;
        Emit((int)owed);
        owed %= 1;
    }

    private ParticleState Bear()
    {
        Vector3 place = Style.Area * new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
        var particle = new ParticleState
        {
            Position = Local ? place : Transform.TransformPoint(place),
            Velocity = Heading() * Style.Speed.Draw(),
            Rotation = Rng.Range(0, MathF.Tau),
            BirthColor = Style.Colors[Rng.Range(0, Style.Colors.Length)],
            BirthSize = Style.Size.Draw(),
            Lifetime = Style.Lifetime.Draw(),
            Spin = Style.Spin.Draw() * Maths.Radians * (Rng.Range(0, 2) * 2 - 1),
            Tumble = Style.Tumble.Draw() * Maths.Radians,
        };
        if (particle.Tumble != 0) particle.TumblePhase = Rng.Range(0, MathF.Tau);
        Advance(ref particle, 0);
        return particle;
    }

    private Vector3 Heading()
    {
        Vector3 axis = Vector3.Normalize(Style.Direction);
        float cone = Style.Cone * Maths.Radians;
        if (Local) return Vector3.Transform(axis, Matrix4x4.CreateRotationZ(Rng.Range(-cone, cone)));

        // Uniform in the cosine is uniform over the cone's cap.
        float along = Rng.Range(MathF.Cos(cone), 1);
        Vector3 side = Vector3.Normalize(Vector3.Cross(axis, Math.Abs(axis.X) < 0.5f ? Vector3.UnitX : Vector3.UnitY));
        side = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(axis, Rng.Range(0, MathF.Tau)));
        return Transform.TransformDirection(axis * along + side * MathF.Sqrt(1 - along * along));
    }

    private void Advance(ref ParticleState particle, float seconds)
    {
        particle.Age += seconds;
        particle.TumblePhase += particle.Tumble * seconds;
        particle.Velocity = (particle.Velocity - Vector3.UnitY * Style.Gravity * seconds) * MathF.Exp(-Style.Drag * seconds);
        particle.Position += (particle.Velocity + Vector3.UnitX * Style.Sway * MathF.Sin(particle.TumblePhase / 2)) * seconds;
        particle.Rotation += particle.Spin * seconds;

        float life = Maths.Clamp01(particle.Age / particle.Lifetime), facing = Math.Abs(MathF.Cos(particle.TumblePhase));
        float shade = 1 - EdgeShade * (1 - facing);
        particle.Size = new Vector2(1, Style.Aspect * facing) * particle.BirthSize * float.Lerp(1, Style.EndSize, life);
        particle.Color = particle.BirthColor * new Color(shade, shade, shade, 1 - Maths.Progress(1 - Style.Fade, 1, life));
    }
}
