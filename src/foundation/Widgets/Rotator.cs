/// <summary>Turns its object steadily about its own z axis.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float angularSpeed { get; set; }

    /// <summary>It also turns while the game stands still.</summary>
    public bool Unscaled { get; init; }

    protected override void Tick()
    {
        float degrees = angularSpeed * (Unscaled ? Clock.UnscaledDelta : Clock.Delta);
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Maths.Euler(0, 0, degrees));
    }
}
