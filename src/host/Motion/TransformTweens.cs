/*
 * Builds tweens that read and write the scale, position, size or rotation of a transform through a
 * getter and a setter. The plain ones go straight to an end value. Punches and shakes first work
 * out an array of offsets, which Swing then visits, adding each to the value read when the tween
 * begins. Starting a tween doesn't end an earlier one of the same property, so call KillTweens
 * first where two would compete.
 */
namespace Kerf.Host;

/// <summary>Tweens of a transform, each tagged with it.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Matches the tag by reference, so pass the same transform that the tween was made for; null
    /// does nothing.
    /// </summary>
    public static void KillTweens(this IMortal? target) => Tween.KillAll(target);

    public static Tween TweenScale(this Transform transform, float scale, float seconds) => transform.TweenScale(new Vector3(scale), seconds);

    public static Tween TweenScale(this Transform transform, Vector3 scale, float seconds) =>
        Tween.To(() => transform.LocalScale, value => transform.LocalScale = value, scale, seconds).For(transform);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 position, float seconds) =>
        Tween.To(() => transform.LocalPosition, value => transform.LocalPosition = value, position, seconds).For(transform);

    public static Tween TweenAnchoredPosition(this RectTransform rect, Vector2 position, float seconds) =>
        Tween.To(() => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds).For(rect);

    public static Tween TweenSizeDelta(this RectTransform rect, Vector2 size, float seconds) =>
        Tween.To(() => rect.SizeDelta, value => rect.SizeDelta = value, size, seconds).For(rect);

    /// <param name="fullTurns">Turns through all the degrees given instead of the shortest way.</param>
    public static Tween TweenRotation(this Transform transform, Vector3 degrees, float seconds, bool fullTurns = false) => Tween.Of(
        () => transform.LocalRotation.ToEuler(),
        value => transform.LocalRotation = Maths.Euler(value),
        degrees,
        seconds,
        (from, to, t) => from + (fullTurns ? to - from : to - from - 360 * Vector3.Round((to - from) / 360)) * t).For(transform);

    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings back past its rest, as a share of the forward swing.</param>
    public static Tween PunchScale(this Transform transform, Vector3 punch, float seconds, int vibrato, float elasticity) =>
        Swing(transform, () => transform.LocalScale, value => transform.LocalScale = value, Punch(punch, seconds, vibrato, elasticity), seconds);

    /// <summary>
    /// The position is set from the rest value at each step, so other movement of the transform is
    /// overwritten while this runs.
    /// </summary>
    public static Tween PunchPosition(this Transform transform, Vector3 punch, float seconds, int vibrato, float elasticity) =>
        SwingPosition(transform, Punch(punch, seconds, vibrato, elasticity), seconds);

    /// <summary>Shakes in the x-y plane, fading out.</summary>
    /// <param name="randomness">How many degrees a swing may stray from straight back.</param>
    public static Tween ShakePosition(this Transform transform, float seconds, float strength, int vibrato, float randomness)
    {
        // The last stop is left at zero, which brings the transform back to where it began.
        var stops = new Vector3[SwingCount(seconds, vibrato)];
        float angle = Rng.Range(0f, 360f);
        for (int i = 0; i < stops.Length - 1; i++)
        {
            (float sin, float cos) = MathF.SinCos(angle * Maths.Radians);
            // The reach shrinks evenly: with 4 stops it is the full strength, then 0.75 and 0.5 of
            // it, then zero.
            stops[i] = new Vector3(cos, sin, 0) * strength * (1 - (float)i / stops.Length);
            // Half a turn sends the next swing to the opposite side, give or take the randomness.
            angle += 180 + Rng.Range(-randomness, randomness);
        }
        return SwingPosition(transform, stops, seconds);
    }

    /// <summary>
    /// At 10 swings a second, 0.5 seconds give 5 stops. Two is the least, one to swing out and one
    /// to return.
    /// </summary>
    private static int SwingCount(float seconds, int vibrato) => Math.Max(2, (int)(vibrato * seconds));

    private static Vector3[] Punch(Vector3 punch, float seconds, int vibrato, float elasticity)
    {
        var stops = new Vector3[SwingCount(seconds, vibrato)];
        // Even stops go forward and odd ones back. A punch of 1 with 4 stops and an elasticity of
        // 0.5 visits 1, -0.375, 0.5 and 0.
        for (int i = 0; i < stops.Length - 1; i++) stops[i] = punch * (1 - (float)i / stops.Length) * (i % 2 == 0 ? 1 : -elasticity);
        return stops;
    }

    private static Tween SwingPosition(Transform transform, Vector3[] stops, float seconds) =>
        Swing(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, stops, seconds);

    /// <summary>Visits offsets from the start value in turn; the last is zero. The first swings are the quickest.</summary>
    private static Tween Swing(Transform transform, Func<Vector3> get, Action<Vector3> set, Vector3[] stops, float seconds) =>
        Tween.Of(get, set, Vector3.Zero, seconds, (rest, _, t) =>
        {
            // The whole part picks the stop ahead and the rest is the way to it: with 4 stops, t =
            // 0.625 gives 2.5, halfway from stops[1] to stops[2].
            float along = t * stops.Length;
            // At t = 1 the index would be one past the end. Held at the last stop, it leaves a
            // remainder of 1 and so lands on the rest value.
            int next = Math.Min((int)along, stops.Length - 1);
            return rest + Vector3.Lerp(next > 0 ? stops[next - 1] : Vector3.Zero, stops[next], Ease.InOutSine.Apply(along - next));
        }).For(transform);
}
