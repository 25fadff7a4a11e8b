namespace Fennoway.Utils;

/// <summary>The spot in the UI that a <see cref="Particle"/> flies to.</summary>
public sealed class ParticleTarget : BaseBehaviour
{
    public bool enableBlink { get; set; } = true;

    public void Blink()
    {
        if (!enableBlink) return;
        rectTransform.KillTweens();
        rectTransform.LocalScale = Vector3.One;
        rectTransform.PunchScale(new Vector3(0.4f), 0.5f, vibrato: 10, elasticity: 1);
    }
}
