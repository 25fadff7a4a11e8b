namespace Fennoway.Utils;

/// <summary>Flies its object along a curve to a target, speeding up on the way, and destroys it on arrival.</summary>
public sealed partial class Particle : Component
{
    private const float StartSpeed = 0.2f, Acceleration = 1;

    public float TangentStrength { get; set; } = 1;

    /// <summary>In flights a second.</summary>
    public float speedMax { get; set; } = 3;

    public Bezier bezier { get; private set; }

    /// <param name="positionCurve">From the progress to the place along the path.</param>
    /// <param name="scaleCurve">From the progress to the object's scale.</param>
    /// <param name="callback">Called on arrival, before the target blinks.</param>
    public Particle Init(
        float delay, Curve positionCurve, Curve scaleCurve, Vector3 origin, Vector3 target,
        Action? callback, ParticleTarget? particleTarget)
    {
        Transform.Position = origin;
        bezier = new Bezier(origin, origin + Vector3.UnitX * TangentStrength, target - Vector3.UnitY * TangentStrength, target);
        StartRoutine(Fly());
        return this;

        IEnumerator<Wait> Fly()
        {
            yield return Wait.Seconds(delay);
            for (float timer = 0, speed = StartSpeed; ;)
            {
                if (speed < speedMax) speed += Acceleration * Clock.Delta;
                timer += speed * Clock.Delta;
                Transform.Position = bezier.GetPoint(positionCurve.Evaluate(timer));
                Transform.LocalScale = new Vector3(scaleCurve.Evaluate(timer));
                if (timer >= 1) break;
                yield return Wait.Frame;
            }
            Guard.Invoke(callback);
            if (particleTarget is { IsAlive: true }) particleTarget.Blink();
            Destroy();
        }
    }

    /// <summary>Ends the flight without its callback.</summary>
    public void Destroy()
    {
        StopAllRoutines();
        SceneObject.Destroy();
    }
}
