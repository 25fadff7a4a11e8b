/// <summary>Turns its object steadily about its own z axis.</summary>
public sealed class Rotator : Component
{
    /// <summary>Degrees a second.</summary>
    public float angularSpeed { get; set; }

    protected override void Tick() =>
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Maths.Euler(0, 0, angularSpeed * Clock.Delta));
}
