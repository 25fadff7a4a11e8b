namespace Kerf.Host;

/// <summary>Free flight of a body with unit mass and inertia. It meets nothing by itself.</summary>
public sealed class RigidBody : Component
{
    public const float Gravity = 9.81f;

    public bool UseGravity { get; set; } = true;

    /// <summary>The speed falls by a factor of e in 1 / drag seconds.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about an axis of the world.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The point, in the object's own space, that it turns about.</summary>
    public Vector3 CenterOfMass { get; set; }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse;

    public void AddTorqueImpulse(Vector3 impulse) => AngularVelocity += impulse;

    protected internal override void Tick()
    {
        float seconds = Clock.Delta;
        if (seconds <= 0) return;

        Vector3 before = Velocity;
        Velocity = (before - Vector3.UnitY * (UseGravity ? Gravity * seconds : 0)) * MathF.Exp(-Drag * seconds);
        AngularVelocity *= MathF.Exp(-AngularDrag * seconds);
        Vector3 center = Transform.TransformPoint(CenterOfMass) + (before + Velocity) * (seconds / 2);

        float spin = AngularVelocity.Length();
        if (spin > 0)
        {
            Transform.Rotation =
                Quaternion.Normalize(Quaternion.CreateFromAxisAngle(AngularVelocity / spin, spin * seconds) * Transform.Rotation);
        }
        Transform.Position += center - Transform.TransformPoint(CenterOfMass);
    }
}
