/*
 * Turns linear progress from 0 to 1 into eased progress, with one formula for each ease.
 */
namespace Kerf.Host;

public enum Ease { Linear, InQuad, OutQuad, InOutSine, InExpo, InBack, OutBack, OutElastic }

public static class Easing
{
    /// <summary>The usual overshoot of the back eases, a tenth of the way.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// The ends are pinned because a formula can miss them: InExpo would start at 2^-10. In
    /// between, a back ease leaves the range, InBack giving about -0.09 at t = 0.5.
    /// </summary>
    public static float Apply(this Ease ease, float t, float overshoot = DefaultOvershoot) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => 0.5f - 0.5f * MathF.Cos(t * MathF.PI),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t, overshoot),
        Ease.OutElastic => 1 + MathF.Pow(2, -10 * t) * MathF.Sin((t - 0.075f) * MathF.Tau / 0.3f),
        _ => t,
    };
}
