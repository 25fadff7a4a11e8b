namespace Kerf.Host;

/// <summary>Draws a <see cref="ParticleSystem.Local"/> system in the UI, in canvas units from its own pivot.</summary>
public sealed class ParticleImage : Graphic
{
    private bool drewAny;

    public ParticleImage(ParticleSystem system) => (System, RaycastTarget) = (system, false);

    public ParticleSystem System { get; }
    public override Texture Texture => System.Texture;

    private protected override bool IsStale => drewAny || !System.Particles.IsEmpty;

    /// <summary>A new UI object with a system, which it answers, and the image that draws it.</summary>
    public static ParticleSystem Create(string name, Transform parent, ParticleStyle style, params ParticleSystem[] companions)
    {
        var holder = SceneObject.CreateUi(name, parent);
        ParticleSystem system = holder.Add(new ParticleSystem(style) { Local = true, IgnoreTimeScale = true, Companions = companions });
        holder.Add(new ParticleImage(system));
        return system;
    }

    protected override void FillMesh(UiMesh mesh)
    {
        drewAny = !System.Particles.IsEmpty;
        foreach (ref readonly ParticleState particle in System.Particles)
        {
            var quad = new UiQuad(new Rect(-particle.Size / 2, particle.Size), new Rect(0, 0, 1, 1), particle.Color * Color);
            quad.Transform(Matrix3x2.CreateRotation(particle.Rotation) * Matrix3x2.CreateTranslation(particle.Position.XY()));
            mesh.AddQuad(quad);
        }
    }
}
